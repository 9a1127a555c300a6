using System.Reflection;

namespace Norvane.Lab.Soak;

/// <summary>Every object that an engine keeps alive, found by following fields, so that no system needs a counter of its own.</summary>
internal sealed class Census
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Each object, and the one through which it was found.</summary>
    private readonly Dictionary<object, object?> m_Holders = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, FieldInfo[]> m_Fields = [];
    private readonly Queue<object> m_Unvisited = new();

    public Census(Engine engine)
    {
        Note(engine, null);
        while (m_Unvisited.TryDequeue(out var found))
            NoteContents(found, found);
    }

    public IEnumerable<T> All<T>() => m_Holders.Keys.OfType<T>();

    public Dictionary<Type, int> CountByType() => m_Holders.Keys.CountBy(static found => found.GetType()).ToDictionary();

    /// <summary>The shortest chain of references from the engine to the last object of that type that was found.</summary>
    public string WhatHolds(Type type)
    {
        var chain = new Stack<string>();
        for (var link = m_Holders.Keys.Last(type.IsInstanceOfType); link is not null; link = m_Holders[link])
            chain.Push(link is Node node ? $"'{node.Name}'" : link.GetType().Name);
        return string.Join(" > ", chain);
    }

    /// <summary>The walk ends at the tools and at the runtime's own machinery, which lead to everything in the process.</summary>
    private static bool IsOpened(Type type) => type.IsValueType || type.Namespace?.Split('.') is
        ["Keel" or "Orl", ..] or ["Norvane"] or ["Norvane", not ("Harness" or "Lab"), ..] or ["System", "Collections", ..];

    private void Note(object? value, object? holder)
    {
        if (value is ValueType)
            NoteContents(value, holder);
        else if (value is not null && m_Holders.TryAdd(value, holder))
            m_Unvisited.Enqueue(value);
    }

    private void NoteContents(object value, object? holder)
    {
        var contents = value switch
        {
            Delegate { HasSingleTarget: true } single => [single.Target],
            Delegate several => several.GetInvocationList(),
            Array array => array.GetType().GetElementType()!.IsPrimitive ? [] : array.Cast<object?>(),
            _ => FieldsOf(value.GetType()).Select(field => field.GetValue(value)),
        };
        foreach (var content in contents)
            Note(content, holder);
    }

    private FieldInfo[] FieldsOf(Type? type)
    {
        // A typeface's tables belong to the process, and fill up with the letters that are shown.
        if (type is null || !IsOpened(type) || type == typeof(Typeface))
            return [];
        if (!m_Fields.TryGetValue(type, out var fields))
            m_Fields[type] = fields = [.. type.GetFields(OwnFields).Where(MayRefer), .. FieldsOf(type.BaseType)];
        return fields;

        static bool MayRefer(FieldInfo field) => field.FieldType is { IsPrimitive: false, IsEnum: false, IsPointer: false };
    }
}
