using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Norvane.Desktop;

/// <summary>
/// Compiles ahead of their first call the methods of some assemblies and the generic instantiations that their code names, on as many
/// threads as it is given.
/// </summary>
public sealed class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // How far the walk follows instantiations into the code of other instantiations: Tween.Between<Vector2> makes its closures over
    // Vector2, Enumerable.Where<T> over an array of an enum makes an iterator over it, whose methods the match calls through its
    // interfaces, and a list of particles reaches its set_Capacity, which a match calls as the list grows, only in the fourth. Five
    // steps find about 55,000 methods in all, 8,000 of them in the last two.
    private const int Steps = 5;

    private static readonly OpCode[] s_OneByte = new OpCode[0x100];
    private static readonly OpCode[] s_TwoByte = new OpCode[0x100];
    private static readonly HashSet<Type> s_Comparers = [typeof(EqualityComparer<>), typeof(Comparer<>)];

    private readonly HashSet<Assembly> m_Ours;
    private readonly ConcurrentDictionary<MethodBase, bool> m_Methods = new();
    private readonly ConcurrentDictionary<Type, bool> m_Types = new();
    private readonly ConcurrentDictionary<MethodBase, bool> m_Callees = new();
    private readonly int m_Threads;
    private int m_Prepared;
    private int m_Failed;

    static Precompiler()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            if (code.Size == 1)
                s_OneByte[value] = code;
            else
                s_TwoByte[value & 0xff] = code;
        }
    }

    private Precompiler(IEnumerable<Assembly> assemblies, int threads)
    {
        m_Ours = [.. assemblies];
        m_Threads = threads;
    }

    /// <summary>What a run compiled: the methods prepared, and the preparations that failed, which the others went on without.</summary>
    public readonly record struct Outcome(int Prepared, int Failed);

    /// <summary>
    /// Compiles every method of <paramref name="assemblies"/> that needs no instantiation, then the closed generic instantiations that
    /// their code calls, makes or names, and in turn those that the instantiations' own code names, since the runtime compiles each
    /// instantiation over a value type, and each over the game's own generic types, on its first call.
    /// </summary>
    public static Outcome Compile(IEnumerable<Assembly> assemblies, int threads)
    {
        var compiler = new Precompiler(assemblies, threads);
        compiler.Run();
        return new Outcome(compiler.m_Prepared, compiler.m_Failed);
    }

    private void Run()
    {
        List<MethodBase> step = [.. m_Ours.SelectMany(Methods).Where(method => m_Methods.TryAdd(method, true))];
        for (var depth = 0; depth <= Steps && step.Count > 0; depth++)
        {
            var found = new ConcurrentBag<MethodBase>();
            var walks = depth < Steps;
            Parallel.ForEach(step, new ParallelOptions { MaxDegreeOfParallelism = m_Threads }, method =>
            {
                Prepare(method);
                if (walks && (depth == 0 || Follows(method)))
                    Walk(method, found);
            });
            step = [.. found];
        }
    }

    private static IEnumerable<MethodBase> Methods(Assembly assembly) =>
        Types(assembly).Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    /// <summary>
    /// Whether the walk goes on into an instantiation's code: the runtime compiles the shared code of instantiations over classes once
    /// for all of them, and the framework's is compiled ahead already, but not the game's, nor any over a value type.
    /// </summary>
    private bool Follows(MethodBase method) =>
        m_Ours.Contains(method.Module.Assembly) || m_Callees.ContainsKey(method) || Arguments(method).Any(static type => type.IsValueType);

    private static IEnumerable<Type> Arguments(MethodBase method)
    {
        IEnumerable<Type> own = method.IsGenericMethod ? method.GetGenericArguments() : [];
        return method.DeclaringType is { IsConstructedGenericType: true } declaring ? declaring.GetGenericArguments().Concat(own) : own;
    }

    private void Prepare(MethodBase method)
    {
        // The runtime makes the entry point of some virtual methods, those that implement an interface's for one, on their first use,
        // and until then preparing them compiles nothing; asking for the method's address makes the entry point.
        try
        {
            if (method.IsVirtual)
                _ = method.MethodHandle.GetFunctionPointer();
        }
        catch (Exception)
        {
            // Preparing it below still compiles what it can.
        }

        try
        {
            if (method.DeclaringType is { IsConstructedGenericType: true } || method.IsGenericMethod)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. Arguments(method).Select(static type => type.TypeHandle)]);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref m_Prepared);
        }
        catch (Exception)
        {
            // A method that cannot be compiled here (a call into another system's library, say) is compiled, or fails, on its first
            // call as it would have without the warm-up, and the rest go on.
            Interlocked.Increment(ref m_Failed);
        }
    }

    /// <summary>Reads the code of <paramref name="method"/> for the closed instantiations that it calls, makes or names.</summary>
    private void Walk(MethodBase method, ConcurrentBag<MethodBase> found)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            return;
        }

        if (code is null)
            return;
        var outward = m_Ours.Contains(method.Module.Assembly);
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var opCode = code[at] == 0xfe && at + 1 < code.Length ? s_TwoByte[code[++at]] : s_OneByte[code[at]];
            at++;
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok or OperandType.InlineField
                && at + 4 <= code.Length)
            {
                var token = BitConverter.ToInt32(code, at);
                try
                {
                    Found(method.Module.ResolveMember(token, typeArguments, methodArguments), opCode, outward, found);
                }
                catch (Exception)
                {
                    // A token into an assembly that this game does not load, or one that the instantiation does not allow.
                }
            }

            at += OperandSize(opCode, code, at);
        }
    }

    private void Found(MemberInfo? member, OpCode opCode, bool outward, ConcurrentBag<MethodBase> found)
    {
        switch (member)
        {
            // A library's method that the game calls, whose own code may make instantiations over the game's types or the framework's
            // value types (Enumerable.Range an iterator over numbers, say), which the walk reads once.
            case MethodBase { IsGenericMethod: false, IsAbstract: false, DeclaringType.IsGenericType: false } callee
                when outward && !m_Ours.Contains(callee.Module.Assembly) && m_Callees.TryAdd(callee, true) && m_Methods.TryAdd(callee, true):
                found.Add(callee);
                break;
            case MethodBase method when IsClosedInstantiation(method) && !method.IsAbstract && m_Methods.TryAdd(method, true):
                found.Add(method);
                if (opCode == OpCodes.Newobj)
                    Made(method.DeclaringType!, found);
                if (method.DeclaringType is { IsConstructedGenericType: true } generic && s_Comparers.Contains(generic.GetGenericTypeDefinition()))
                    Made(Comparer(generic), found);
                break;
            // The accessors of an array of more than one dimension, which the runtime writes for each type of array on its first call.
            case MethodBase { DeclaringType.IsArray: true } accessor when m_Methods.TryAdd(accessor, true):
                found.Add(accessor);
                break;
            case MethodBase { DeclaringType: { IsConstructedGenericType: true } declaring } when opCode == OpCodes.Newobj:
                Made(declaring, found);
                break;
            case Type { IsConstructedGenericType: true, ContainsGenericParameters: false } type:
                Made(type, found);
                break;
            case FieldInfo { IsStatic: true, DeclaringType: { IsConstructedGenericType: true, ContainsGenericParameters: false } declaring }:
                Initialized(declaring, found);
                break;
        }
    }

    /// <summary>
    /// The type of the comparer that the runtime chooses for a type on the first call, by reflection, where the walk does not see it;
    /// the frame bench's short run met 35 methods compiled on its frames without these, 24 to 28 with them.
    /// </summary>
    private static Type Comparer(Type comparer) => comparer.GetProperty("Default")!.GetValue(null)!.GetType();

    private static bool IsClosedInstantiation(MethodBase method) =>
        !method.ContainsGenericParameters && (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
        && method.DeclaringType?.IsSubclassOf(typeof(Delegate)) != true;

    /// <summary>
    /// A type that the code makes: its overrides and the interfaces' methods that it implements are called through its bases and
    /// interfaces, where the walk does not see them (an iterator's MoveNext, say).
    /// </summary>
    private void Made(Type type, ConcurrentBag<MethodBase> found)
    {
        if (type.IsSubclassOf(typeof(Delegate)) || !m_Types.TryAdd(type, true))
            return;
        Initialized(type, found);
        foreach (var method in type.GetMethods(Declared).Where(static method => method.IsVirtual && !method.IsAbstract && !method.IsGenericMethod))
        {
            if (m_Methods.TryAdd(method, true))
                found.Add(method);
        }
    }

    private void Initialized(Type type, ConcurrentBag<MethodBase> found)
    {
        if (type.TypeInitializer is { } initializer && m_Methods.TryAdd(initializer, true))
            found.Add(initializer);
    }

    private static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * (at + 4 <= code.Length ? BitConverter.ToInt32(code, at) : 0)),
        _ => 4,
    };
}
