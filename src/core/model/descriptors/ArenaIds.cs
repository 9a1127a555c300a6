using System.Diagnostics.CodeAnalysis;
using Norvane.Data;
using Norvane.UI;

namespace Norvane;

/// <summary>Reads arena ids: a place on its own has its own grid, and followed by "Classic" the plain ten by ten.</summary>
public static class ArenaIds
{
    /// <summary>The place, whichever grid it is played on.</summary>
    public static string PlaceOf(string arenaId) => arenaId.Replace(DataStore.ClassicArenaId, "");

    public static string WithClassicGrid(string arenaId) => PlaceOf(arenaId) + DataStore.ClassicArenaId;

    /// <summary>
    /// The arena of a lobby that a peer's entry names: in the classic mode the id followed by "Classic", even when it ends in the word
    /// already. Every reader takes an id that carries it twice for the classic grid of the same place.
    /// </summary>
    public static string ForMode(string arenaId, EGameMode mode) =>
        mode == EGameMode.Classic ? arenaId + DataStore.ClassicArenaId : arenaId;

    /// <summary>The id with a repeated "Classic" at its end read once, as a match records it when its lobby received it doubled.</summary>
    public static string? WithOneClassicSuffix(string? arenaId)
    {
        const string suffix = DataStore.ClassicArenaId;
        var end = arenaId?.Length ?? 0;
        while (end >= 2 * suffix.Length && string.CompareOrdinal(arenaId, end - (2 * suffix.Length), suffix + suffix, 0, 2 * suffix.Length) == 0)
            end -= suffix.Length;
        return arenaId?[..end];
    }

    public static string NameTerm(string arenaId) => $"General/Arena/{PlaceOf(arenaId)}";

    public static Sprite? LoadThumbnail(string place) => ResourceManager.LoadArenaTexture($"BgThumb{place}", place, ContextTag.Frontend);

    /// <summary>
    /// Whether an id, such as one that a peer sent, names one of the game's arenas: a place on its own, or followed by "Classic" once
    /// or, as a lobby may pass it on, twice.
    /// </summary>
    public static bool IsListed([NotNullWhen(true)] string? arenaId) =>
        arenaId is not null && PlaceOf(arenaId) is var place && DataStore.ListPossibleArenas().Contains(place)
        && (arenaId == place || arenaId == WithClassicGrid(place) || arenaId == WithClassicGrid(place) + DataStore.ClassicArenaId);
}
