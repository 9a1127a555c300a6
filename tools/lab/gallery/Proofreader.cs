using System.Collections.Concurrent;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Gallery;

/// <summary>Looks over each picture of the gallery for texts that are hard to read, and remembers which screens were in one.</summary>
internal sealed class Proofreader
{
    /// <summary>Its lines hold JSON, which has to break in the middle of a word.</summary>
    private const string LogPicture = "debug/log";

    private readonly ConcurrentDictionary<string, string> m_PictureByFault = [];
    private readonly ConcurrentDictionary<Type, bool> m_Pictured = [];

    /// <summary>Each fault once, with a picture that shows it.</summary>
    public IEnumerable<string> Faults => m_PictureByFault.Select(found => $"{found.Value}: {found.Key}").Order();

    /// <summary>The confirmation dialog is left out: it has no layout, and nothing opens it.</summary>
    public IEnumerable<Type> UnpicturedScreens => typeof(Menu).Assembly.GetTypes()
        .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(Menu)) && !m_Pictured.ContainsKey(type))
        .Except([typeof(ConfirmDialog)]);

    public void Read(string picture, Engine engine)
    {
        using var scope = engine.Enter();
        foreach (var node in engine.Root.SelfAndDescendants().Where(DrawOrder.IsShown))
        {
            if (node.Get<Menu>() is { } screen)
                m_Pictured[screen.GetType()] = true;
            if (picture != LogPicture && node.Get<Label>() is { Enabled: true } label && !IsMark(label) && FaultOf(label) is { } fault)
                m_PictureByFault.TryAdd($"\"{label.PlainText.ReplaceLineEndings(" ")}\" {fault}", picture);
        }
    }

    /// <summary>A ruler's letter or the count on a peg takes its size from the board, and is not kept to its rectangle.</summary>
    private static bool IsMark(Label label) => !label.AutoSize && label.PlainText.Length <= 2;

    private static string? FaultOf(Label label) =>
        label.Overflows ? $"overflows {label.Node.Rect.Width:0} x {label.Node.Rect.Height:0}"
        : label.ShownFontSize < Kit.SmallestText ? $"is shown at {label.ShownFontSize:0} units"
        : null;
}
