/*
 * Composes an SVG by copying its tree recursively, with a Scope that carries the current file and
 * the visible variables. Flatten copies an element and expands its attributes; a use goes to
 * Inline, which puts the borrowed part in its place, and a url reference goes to Define, which
 * collects the gradient or clip path. Compose then writes the collected definitions in front under
 * new ids. Parsed files are kept between calls, while definitions belong to one picture, so a
 * composer can handle only one Compose call at a time.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Norvane.Content.Art;

/// <summary>Flattens a hand-drawn SVG and the parts it borrows from other files into one self-contained picture.</summary>
/// <remarks>
/// Sources may point a <c>use</c> at another file (<c>sky.svg#cloud</c>, or a whole file), set variables for everything below an element
/// (<c>style="--hull:#123"</c>) and read them in any attribute (<c>var(--hull)</c>, <c>var(--hull, none)</c>).
/// </remarks>
internal sealed partial class SvgComposer(string folder)
{
    private static readonly XNamespace s_Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Keyed by full path. The trees are shared between pictures and must not be changed; Flatten
    /// builds new elements instead.
    /// </summary>
    private readonly Dictionary<string, XElement> m_Files = [];
    private readonly List<XElement> m_Definitions = [];

    /// <param name="file">The source, relative to the composer's folder.</param>
    /// <param name="variables">Starting values, written as in a <c>style</c> attribute.</param>
    public string Compose(string file, string variables = "")
    {
        // Ids restart at d0 for each picture, so leftovers from the previous one would shift the
        // numbers and be written again.
        m_Definitions.Clear();
        var outermost = new Scope(Path.GetFullPath(file, folder), ImmutableDictionary<string, string>.Empty);
        var picture = Flatten(Load(outermost.File), outermost.With(variables));
        // Has to follow Flatten, which fills the list as it meets references.
        picture.AddFirst(new XElement(s_Svg + "defs", m_Definitions.Select(Named)));
        return picture.ToString(SaveOptions.DisableFormatting);

        static XElement Named(XElement definition, int index) =>
            new(definition.Name, new XAttribute("id", $"d{index}"), definition.Attributes(), definition.Elements());
    }

    /// <summary>
    /// Variables set on an element already apply to its own attributes. Only child elements are
    /// carried over, so text and comments are dropped, and so are ids, styles and defs. References
    /// must not lead back to themselves, because the recursion ends only when a part borrows
    /// nothing more.
    /// </summary>
    private XElement Flatten(XElement source, Scope outer)
    {
        var scope = outer.With((string?)source.Attribute("style") ?? "");
        var copy = new XElement(source.Name);
        // Variables are expanded first, so a variable may hold a whole url(...). That reference is
        // then looked up from the file that reads the variable, not the one that set it.
        foreach (var attribute in source.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "style")))
            copy.SetAttributeValue(attribute.Name, Reference().Replace(scope.Expand(attribute.Value), url => Define(url, scope)));

        if (source.Name.LocalName == "use")
            return Inline(copy, scope);

        copy.Add(source.Elements().Where(child => child.Name.LocalName != "defs").Select(child => Flatten(child, scope)));
        return copy;
    }

    /// <summary>
    /// The part sees the variables of the use, not those set above it in its own file. A borrowed
    /// root svg becomes a plain group without its viewBox, so its coordinates count as they stand.
    /// </summary>
    private XElement Inline(XElement use, Scope scope)
    {
        var (target, file) = Find((string?)use.Attribute("href") ?? "", scope.File);
        var part = Flatten(target, scope with { File = file });
        if (part.Name.LocalName == "svg")
            part = Group(part, "xmlns", "viewBox", "width", "height");

        var group = Group(use, "href", "x", "y");
        // x and y become a shift after the element's own transform, as SVG defines it: scale(2)
        // with x = 10 moves the part by 20.
        var shift = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
        group.SetAttributeValue("transform", $"{(string?)use.Attribute("transform")} {shift}".Trim());
        group.Add(part);
        return group;
    }

    /// <summary>A gradient or clip path may read variables too, so it is copied once for each look that it takes.</summary>
    private string Define(Match url, Scope scope)
    {
        var (target, file) = Find(url.Groups["target"].Value, scope.File);
        // Flattening may itself add definitions, such as a gradient used inside a clip path, so
        // the index is looked up only afterwards. Equal results share one entry: a gradient that
        // reads --hull is stored twice for two hull colours, once for two equal ones.
        var definition = Flatten(target, scope with { File = file });
        if (!m_Definitions.Exists(IsSame))
            m_Definitions.Add(definition);
        return $"url(#d{m_Definitions.FindIndex(IsSame)})";

        bool IsSame(XElement known) => XNode.DeepEquals(known, definition);
    }

    /// <summary>
    /// "sky.svg#cloud" means that id in that file, "#cloud" the id in the current file, and
    /// "sky.svg" the whole drawing. Paths are relative to the file that holds the reference.
    /// </summary>
    private (XElement Element, string File) Find(string reference, string from)
    {
        var fileAndId = reference.Split('#', 2);
        var file = fileAndId[0] == "" ? from : Path.GetFullPath(fileAndId[0], Path.GetDirectoryName(from)!);
        var root = Load(file);
        var found = fileAndId is [_, var id] ? root.Descendants().FirstOrDefault(part => (string?)part.Attribute("id") == id) : root;
        return (found ?? throw new ContentException(from, $"nothing is drawn under the name {reference}"), file);
    }

    private XElement Load(string file)
    {
        try
        {
            return m_Files.TryGetValue(file, out var root) ? root : m_Files[file] = XElement.Load(file);
        }
        catch (Exception failure) when (failure is XmlException or IOException)
        {
            throw new ContentException(file, failure.Message);
        }
    }

    private static XElement Group(XElement element, params string[] dropped) =>
        new(s_Svg + "g", element.Attributes().Where(attribute => !dropped.Contains(attribute.Name.LocalName)), element.Elements());

    [GeneratedRegex(@"url\((?<target>[^)]+)\)")]
    private static partial Regex Reference();

    /// <summary>
    /// A fallback runs to the first closing bracket and is inserted as written, without expanding
    /// variables in it.
    /// </summary>
    [GeneratedRegex(@"var\((?<name>--[\w-]+)(,\s*(?<fallback>[^)]*))?\)")]
    private static partial Regex Variable();

    /// <summary>The file that an element stands in, and the variables that it sees.</summary>
    private sealed record Scope(string File, ImmutableDictionary<string, string> Variables)
    {
        /// <summary>
        /// Values are expanded against the outer scope, so a declaration can't read its neighbour
        /// in the same style: in "--a:1; --b:var(--a)" b takes the outer a. A repeated name keeps
        /// its last value, and a declaration without a colon or the two hyphens throws.
        /// </summary>
        public Scope With(string style) => this with
        {
            Variables = Variables.SetItems(
                from declaration in style.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                select declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [['-', '-', ..] name, var value]
                    ? KeyValuePair.Create(name, Expand(value))
                    : throw new ContentException(File, $"a style may only set variables, not \"{declaration}\"")),
        };

        public string Expand(string text) => Variable().Replace(text, use =>
            Variables.TryGetValue(use.Groups["name"].Value, out var value) ? value
            : use.Groups["fallback"] is { Success: true } fallback ? fallback.Value
            : throw new ContentException(File, $"{use.Value} has no value"));
    }
}
