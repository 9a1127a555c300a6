namespace Norvane.Data.Provider;

/// <summary>A source of a match to resume.</summary>
public interface IGameDataProvider
{
    Game? Get();
}

/// <summary>The source of saved matches. Matches are never saved, so it has none to give.</summary>
public sealed class SavedGameDataProvider : IGameDataProvider
{
    public Game? Get() => null;
}
