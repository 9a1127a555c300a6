using Norvane.Data;

namespace Norvane.UI.MenuSystem;

/// <summary>The computer's act as an online player in the lobby: it tries a commander or three, and then is ready.</summary>
public static class PosingComputer
{
    private const int MostChoices = 3;

    private static readonly (float Least, float Most) s_SecondsBetweenChoices = (1, 3);
    private static readonly (float Least, float Most) s_SecondsBeforeReady = (0.5f, 1.5f);

    public static IEnumerator<Wait> Play(RandomSource random, Action<string> choose, Action ready)
    {
        for (var left = random.Range(0, MostChoices + 1); ; left--)
        {
            choose(random.Pick(DataStore.ListPossibleCommanders()));
            if (left <= 1)
                break;

            yield return Wait.Seconds(random.Range(s_SecondsBetweenChoices.Least, s_SecondsBetweenChoices.Most));
        }

        yield return Wait.Seconds(random.Range(s_SecondsBeforeReady.Least, s_SecondsBeforeReady.Most));
        ready();
    }
}
