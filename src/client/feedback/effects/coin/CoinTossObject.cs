using Norvane.UI;

namespace Norvane;

/// <summary>The coin that decides who begins: a commander on each face, rimmed in the colour of that player's side.</summary>
/// <param name="faces">The face of the player who waits, then that of the one who begins. Each has its picture below it.</param>
/// <param name="background">What darkens the arena behind the coin.</param>
public sealed class CoinTossObject(Shape[] faces, Graphic background) : Component
{
    public Graphic bgRend => background;

    public void LoadFaces(Sprite? winner, Sprite? loser, bool winnerIsLocal)
    {
        Load(faces[0], loser, !winnerIsLocal);
        Load(faces[1], winner, winnerIsLocal);
    }

    public void ToggleFaces(bool shown) => Array.ForEach(faces, face => face.Node.SetActive(shown));

    private static void Load(Shape face, Sprite? picture, bool isLocal)
    {
        face.Fill = isLocal ? Palette.FirstPlayer : Palette.SecondPlayer;
        face.Node.FindFirst<Picture>()!.Sprite = picture;
    }
}
