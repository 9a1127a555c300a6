using System.Reflection;

namespace Norvane.Lab.Soak;

/// <summary>
/// Every object that an engine or the game's static fields keep alive, found by following fields, so that no system needs a counter of
/// its own.
/// </summary>
internal sealed class Census
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Each object, and the one through which it was found.</summary>
    private readonly Dictionary<object, object?> m_Holders = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, FieldInfo[]> m_Fields = [];
    private readonly Queue<object> m_Unvisited = new();

    private readonly Engine m_Engine;

    public Census(Engine engine)
    {
        m_Engine = engine;

        // A static field that is read for the first time runs its type's initialiser, which may ask for the current engine.
        using var scope = engine.Enter();
        Note(engine, null);
        foreach (var field in GameStatics())
            Note(field.GetValue(null), new Static(field));
        while (m_Unvisited.TryDequeue(out var found))
            NoteContents(found, found);
    }

    public IEnumerable<T> All<T>() => m_Holders.Keys.OfType<T>();

    public Dictionary<Type, int> CountByType() => m_Holders.Keys.CountBy(static found => found.GetType()).ToDictionary();

    /// <summary>The shortest chain of references from the engine or a static field to the last object of that type found.</summary>
    public string WhatHolds(Type type)
    {
        var chain = new Stack<string>();
        for (var link = m_Holders.Keys.Last(type.IsInstanceOfType); link is not null; link = link is Static ? null : m_Holders[link])
        {
            chain.Push(link switch
            {
                Node node => $"'{node.Name}'",
                Static root => $"{root.Field.DeclaringType?.Name}.{root.Field.Name}",
                _ => link.GetType().Name,
            });
        }

        return string.Join(" > ", chain);
    }

    /// <summary>The static fields of the game's own types, where a list that is never emptied would outlive every engine.</summary>
    private static IEnumerable<FieldInfo> GameStatics() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(static assembly => assembly.GetName().Name?.Split('.') is ["Keel" or "Orl"] or ["Norvane", ..])
        .SelectMany(static assembly => assembly.GetTypes())
        .Where(static type => IsOpened(type) && !type.ContainsGenericParameters)
        .SelectMany(static type => type.GetFields(StaticFields))
        .Where(static field => !field.IsLiteral && MayRefer(field));

    private static bool MayRefer(FieldInfo field) => field.FieldType is { IsPrimitive: false, IsEnum: false, IsPointer: false };

    /// <summary>The walk ends at the tools and at the runtime's own machinery, which lead to everything in the process.</summary>
    private static bool IsOpened(Type type) => type.IsValueType || type.Namespace?.Split('.') is
        ["Keel" or "Orl", ..] or ["Norvane"] or ["Norvane", not ("Harness" or "Lab"), ..] or ["System", "Collections", ..];

    private void Note(object? value, object? holder)
    {
        // Another engine that a static field reaches is counted in a census of its own.
        if (value is Engine other && other != m_Engine)
            m_Holders.TryAdd(other, holder);
        else if (value is ValueType)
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
    }

    /// <summary>A static field, as the first link of a chain of references.</summary>
    private sealed record Static(FieldInfo Field);
}
