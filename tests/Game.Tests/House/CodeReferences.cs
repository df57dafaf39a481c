/*
 * Finds dependencies by reflection and by decoding method bodies byte by byte. FolderEdges and
 * UsersOf both draw on UsedTypes, which gathers the types of a type's declaration and, through
 * BodyTypes, those its code names. CallersOf skips that step and compares the members from
 * BodyMembers directly. BodyMembers is the decoder underneath: it walks the instructions, using
 * OpCodesByValue and OperandSize to find where each one ends, and resolves the metadata tokens it
 * meets.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests.House;

/// <summary>
/// Which of an assembly's folders use which others, read from the compiled code: signatures,
/// fields, and every type, method and field a method body names.
/// </summary>
public static class CodeReferences
{
    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys: 0xFE01 is
    /// stored as -511. BodyMembers must build its lookup value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each (user, used) pair of folders, for types inside the assembly only.</summary>
    public static SortedSet<(string From, string To)> FolderEdges(Assembly assembly, Func<Type, string> folderOf)
    {
        var edges = new SortedSet<(string, string)>();
        foreach (var type in assembly.GetTypes())
        {
            string from = folderOf(Outermost(type));
            foreach (var used in UsedTypes(type))
            {
                // A constructed generic is reduced to its definition, so the folder is that of the
                // declaring code; type arguments that Unwrap has split off arrive as entries of
                // their own.
                var target = Outermost(used.IsGenericType ? used.GetGenericTypeDefinition() : used);
                if (target.Assembly != assembly) continue;
                string to = folderOf(target);
                if (to != from) edges.Add((from, to));
            }
        }
        return edges;
    }

    /// <summary>The assembly's outermost types whose signatures, fields or code name <paramref name="used"/>.</summary>
    public static IEnumerable<Type> UsersOf(Assembly assembly, Type used) =>
        assembly.GetTypes().Where(type => UsedTypes(type).Contains(used)).Select(Outermost).Distinct();

    /// <summary>
    /// Climbs out of all nesting, so closures and iterator classes count towards the type whose
    /// source holds them.
    /// </summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    private static IEnumerable<Type> UsedTypes(Type type)
    {
        // DeclaredOnly leaves inherited members to the base type that declares them; otherwise a
        // subclass would be charged with its base's uses.
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (type.BaseType != null) yield return type.BaseType;
        foreach (var contract in type.GetInterfaces()) yield return contract;
        foreach (var field in type.GetFields(all)) foreach (var t in Unwrap(field.FieldType)) yield return t;
        // GetMethods leaves constructors out, so they are added here; the Static flag brings in
        // static constructors too. Property accessors are already among the methods.
        var methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
        foreach (var method in methods)
        {
            if (method is MethodInfo info) foreach (var t in Unwrap(info.ReturnType)) yield return t;
            foreach (var parameter in method.GetParameters()) foreach (var t in Unwrap(parameter.ParameterType)) yield return t;
            foreach (var t in BodyTypes(method)) yield return t;
        }
    }

    /// <summary>
    /// Splits a type into the named types it is built from. Arrays, by-refs and pointers give way
    /// to their element, and open type parameters yield nothing. Dictionary&lt;string, Foo[]&gt;
    /// gives the dictionary type itself, string and Foo.
    /// </summary>
    private static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.HasElementType) { foreach (var t in Unwrap(type.GetElementType()!)) yield return t; yield break; }
        if (type.IsGenericParameter) yield break;
        yield return type;
        if (type.IsGenericType) foreach (var argument in type.GetGenericArguments()) foreach (var t in Unwrap(argument)) yield return t;
    }

    /// <summary>The assembly's methods (and their compiler-made helpers) whose code names <paramref name="used"/>.</summary>
    public static IEnumerable<MethodBase> CallersOf(Assembly assembly, MemberInfo used)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Any stops at the first match, so a method is returned once however often it names the
        // member. Taking a method as a delegate counts as well as calling it.
        foreach (var type in assembly.GetTypes())
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                if (BodyMembers(method).Any(member => member == used)) yield return method;
    }

    private static IEnumerable<Type> BodyTypes(MethodBase method)
    {
        foreach (var member in BodyMembers(method))
        {
            // A type token stands for itself, while a method or field counts as a use of the type
            // that declares it.
            if (member is Type named) foreach (var t in Unwrap(named)) yield return t;
            else if (member.DeclaringType != null) foreach (var t in Unwrap(member.DeclaringType)) yield return t;
        }
    }

    private static IEnumerable<MemberInfo> BodyMembers(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL to read.
        if (il == null) yield break;
        // Tokens inside generic code can refer to type parameters, and resolving those needs the
        // arguments of the enclosing type and method.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // 0xFE announces a two-byte opcode; any other byte is a whole opcode by itself.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            int size = OperandSize(code, il, at);
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                MemberInfo? member = null;
                // C# forbids yield return inside a try that has a catch, so the member is kept and
                // yielded afterwards. A token that does not resolve leaves it null, and the walk
                // goes on.
                try
                {
                    member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                }
                catch (ArgumentException)
                {
                }
                if (member != null) yield return member;
            }
            // The operand is skipped whether or not it held a token; a wrong size here would make
            // operand bytes read as opcodes.
            at += size;
        }
    }

    /// <summary>
    /// Bytes that follow the opcode, with at on the first of them. A switch stores a four-byte
    /// count and then four bytes per target, so three targets take 16. Tokens, long branches,
    /// 32-bit integers and single floats fall to the default of 4.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
