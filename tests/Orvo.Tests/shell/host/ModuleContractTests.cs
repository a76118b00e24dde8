/*
 * Builds small assemblies in memory from one-line descriptions and checks what ModuleContract says
 * of them: null when the entry type keeps the contract, otherwise a sentence with the reason.
 * Assembly parses a description and writes the bytes, with Method making each member, and Breach
 * runs the check on them. One theory also loads the same bytes into a ScriptDomain and starts
 * them, so that the check and the real start have to agree.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Orvo.Scripting;

namespace Orvo.Tests;

public class ModuleContractTests
{
    private const string NoLauncherConstructor =
        "\"Launcher.Launcher\" has no constructor that takes one argument, the launcher's root.";

    /// <summary>
    /// A private constructor counts, and so does one that stands beside others. The namespace is
    /// part of the name, so "Other.Launcher" is no entry type.
    /// </summary>
    [Theory]
    [InlineData("Launcher.Launcher .ctor/1", null)]
    [InlineData("Launcher.Launcher .ctor/0 private:.ctor/1", null)]
    [InlineData("Launcher.Launcher .ctor/0 .ctor/2", NoLauncherConstructor)]
    [InlineData("Other.Launcher .ctor/1; LogicRoot .ctor/1 Update/0", "it defines no type \"Launcher.Launcher\".")]
    public void A_launcher_defines_its_entry_type_with_a_constructor_of_one_argument(string types, string? breach) =>
        Assert.Equal(breach, Breach(ModuleContract.Launcher, types, "This is not a launcher module: "));

    /// <summary>
    /// Where the whole chain of bases lies in the module, as with "Base Start/0", a missing Update
    /// is a breach. A nested LogicRoot is not found, since its full name includes the outer type.
    /// </summary>
    [Theory]
    [InlineData("LogicRoot .ctor/1 Update/0", null)]
    [InlineData("LogicRoot .ctor/1 private:static:Update/0", null)]
    [InlineData("Base Update/0; LogicRoot:Base .ctor/1", null)] // a base class of its own may supply it
    [InlineData("LogicRoot:System.Exception .ctor/1", null)] // one from elsewhere cannot be seen
    [InlineData("LogicRoot:System.Collections.Generic.List`1[System.Int32] .ctor/1", null)]
    [InlineData("LogicRoot .ctor/1 Update/1", "\"LogicRoot\" has no method \"Update\" without parameters.")]
    [InlineData("Base Start/0; LogicRoot:Base .ctor/1", "\"LogicRoot\" has no method \"Update\" without parameters.")]
    [InlineData("LogicRoot Update/0", "\"LogicRoot\" has no constructor that takes one argument, the game's root.")]
    [InlineData("Outer; Outer+LogicRoot .ctor/1 Update/0", "it defines no type \"LogicRoot\".")]
    [InlineData("Launcher.Launcher .ctor/1", "it defines no type \"LogicRoot\".")]
    public void A_game_defines_its_entry_type_with_a_constructor_of_one_argument_and_Update(string types, string? breach) =>
        Assert.Equal(breach, Breach(ModuleContract.Game, types, "This is not a game module: "));

    /// <summary>
    /// A private or static Update counts on LogicRoot itself but not on a base, where the search
    /// passes over it and goes on upwards: Base's private one is skipped and Top's public one
    /// found. The constructor's parameter must accept a GameRoot, which ScriptRoot does and
    /// LauncherRoot does not.
    /// </summary>
    [Theory]
    [InlineData("Base Update/0; LogicRoot:Base .ctor/1", true)]
    [InlineData("Base private:Update/0; LogicRoot:Base .ctor/1", false)]
    [InlineData("Base static:Update/0; LogicRoot:Base .ctor/1", false)]
    [InlineData("Top Update/0; Base:Top private:Update/0; LogicRoot:Base .ctor/1", true)] // the nearest that it reaches
    [InlineData("Base<T> Update/0; LogicRoot:Base<int> .ctor/1", true)]
    [InlineData("Base<T> private:Update/0; LogicRoot:Base<int> .ctor/1", false)]
    [InlineData("Top<T> Update/0; Base<T>:Top<T> Start/0; LogicRoot:Base<int> .ctor/1", true)]
    [InlineData("LogicRoot .ctor/1 private:static:Update/0", true)]
    [InlineData("LogicRoot .ctor(GameRoot) Update/0", true)]
    [InlineData("LogicRoot .ctor(ScriptRoot) Update/0", true)]
    [InlineData("LogicRoot .ctor(System.String) Update/0", false)]
    [InlineData("LogicRoot .ctor(LauncherRoot) Update/0", false)]
    public void The_player_starts_just_the_games_that_keep_the_contract(string types, bool isKept)
    {
        var assembly = Assembly(types);
        var domain = new ScriptDomain();
        domain.Load(new MemoryStream(assembly));

        Assert.Equal(isKept, ModuleContract.Game.Check(assembly) is null);
        // GetMethod is evaluated before CreateInstance. If either finds nothing to use, a
        // MissingMethodException results, which Starts turns into false.
        Assert.Equal(isKept, Starts(() => ScriptDomain.Invoke(
            ScriptDomain.GetMethod(domain.GetType("LogicRoot"), "Update", parameterCount: 0),
            domain.CreateInstance("LogicRoot", new GameRoot()))));
    }

    [Fact]
    public void What_is_not_an_assembly_is_no_breach_but_an_error()
    {
        // Callers of Check have two outcomes to handle, a returned sentence for a breach and this
        // exception for bytes that cannot be read.
        Assert.Throws<BadImageFormatException>(() => ModuleContract.Game.Check([1, 2, 3]));
        Assert.Throws<BadImageFormatException>(() => ModuleContract.Game.Check(new byte[4096]));
    }

    /// <summary>
    /// Asserts the common opening and cuts it off, so the rows hold just the part that differs.
    /// </summary>
    private static string? Breach(ModuleContract contract, string types, string opening)
    {
        var breach = contract.Check(Assembly(types));
        if (breach is null)
            return null;

        Assert.StartsWith(opening, breach);
        return breach[opening.Length..];
    }

    /// <summary>
    /// Builds an assembly of types given as "Namespace.Name[:Base] [modifiers:]method/parameters ...", separated by ';'.
    /// "Outer+Inner" nests a type in one given before it. "Name<T>" has a type parameter, and a base "Name<int>" or
    /// "Name<T>" is that type with an argument.
    /// </summary>
    private static byte[] Assembly(string types)
    {
        using var assembly = AssemblyDefinition.CreateAssembly(new("Module", new()), "Module", ModuleKind.Dll);
        var module = assembly.MainModule;
        // Keyed by name with the namespace and any "Outer+", but without "<T>". Since later
        // descriptions look up their base or outer type here, that type has to be described first.
        Dictionary<string, TypeDefinition> made = [];
        foreach (var description in types.Split(';', StringSplitOptions.TrimEntries))
        {
            var words = description.Split(' ');
            // The pattern matches when there is exactly one colon: "LogicRoot:Base" gives the name
            // "LogicRoot" and the base "Base", and a name alone gives a null base.
            var (name, baseName) = words[0].Split(':') is [var own, var of] ? (own, of) : (words[0], null);
            var isGeneric = name.EndsWith("<T>", StringComparison.Ordinal);
            name = isGeneric ? name[..^3] : name;
            var (outer, inner) = name.Split('+') is [var o, var i] ? (o, i) : (null, name);
            // "Launcher.Launcher" splits at its last dot into namespace and name. Without a dot
            // the index is -1, so the namespace is empty and the name starts at 0. The suffix "`1"
            // is how metadata names a type with one type parameter.
            var dot = inner.LastIndexOf('.');
            var type = new TypeDefinition(dot < 0 ? "" : inner[..dot], inner[(dot + 1)..] + (isGeneric ? "`1" : ""),
                (outer is null ? TypeAttributes.Public : TypeAttributes.NestedPublic) | TypeAttributes.Class);
            // Has to come before BaseOf, which takes the argument of "Base<T>:Top<T>" from this
            // parameter.
            if (isGeneric)
                type.GenericParameters.Add(new("T", type));
            type.BaseType = BaseOf(baseName, type);
            if (outer is null)
                module.Types.Add(type);
            else
                made[outer].NestedTypes.Add(type);
            made[name] = type;

            foreach (var method in words.Skip(1))
                type.Methods.Add(Method(module, method));
        }

        var bytes = new MemoryStream();
        assembly.Write(bytes);
        return bytes.ToArray();

        // Resolves a base in three steps: none means System.Object, a plain name is sought among
        // the types made so far and then in the runtime, and "Name<...>" becomes an instance of a
        // type made here. A plain name found nowhere throws.
        TypeReference BaseOf(string? baseName, TypeDefinition type)
        {
            if (baseName is null)
                return module.TypeSystem.Object;
            // "Base<int>" splits into "Base" and "int>". The List row has no '<', as it uses the
            // runtime's own notation, so it is handled as a plain name.
            if (baseName.Split('<') is not [var generic, var argument])
                return made.TryGetValue(baseName, out var local) ? local
                    : module.ImportReference(Type.GetType(baseName, throwOnError: true));

            var instance = new GenericInstanceType(made[generic]);
            // The split leaves the closing bracket on the argument, hence "T>". Whatever else is
            // written there becomes Int32.
            instance.GenericArguments.Add(argument == "T>" ? type.GenericParameters[0] : module.TypeSystem.Int32);
            return instance;
        }
    }

    /// <summary>
    /// The game's assembly is searched first, for names such as "ScriptRoot"; "System.String" is
    /// then found by the runtime.
    /// </summary>
    private static Type TypeNamed(string name) =>
        typeof(GameRoot).Assembly.GetType(name) ?? Type.GetType(name, throwOnError: true)!;

    /// <summary>
    /// Just a missing method means that the game does not start. Other exceptions pass through and
    /// fail the test.
    /// </summary>
    private static bool Starts(Action start)
    {
        try
        {
            start();
            return true;
        }
        catch (MissingMethodException)
        {
            return false;
        }
    }

    /// <summary>"[modifiers:]name/parameters", each parameter an object, or "name(Type)" for one of that type.</summary>
    private static MethodDefinition Method(ModuleDefinition module, string description)
    {
        var modifiers = description.Split(':');
        // The number of pieces tells the two forms apart: "Update/0" splits into two,
        // ".ctor(GameRoot)" into three with an empty last one.
        var (name, parameterTypes) = modifiers[^1].Split('/', '(', ')') switch
        {
            [var n, var c] => (n, Enumerable.Repeat(module.TypeSystem.Object, int.Parse(c)).ToArray()),
            [var n, var type, ""] => (n, [module.ImportReference(TypeNamed(type))]),
            _ => throw new FormatException(description),
        };
        // The runtime takes a method for a constructor by its name together with both special-name
        // flags.
        var attributes = (modifiers.Contains("private") ? MethodAttributes.Private : MethodAttributes.Public)
            | (modifiers.Contains("static") ? MethodAttributes.Static : 0)
            | (name == ".ctor" ? MethodAttributes.SpecialName | MethodAttributes.RTSpecialName : 0);
        var method = new MethodDefinition(name, attributes, module.TypeSystem.Void);
        foreach (var type in parameterTypes)
            method.Parameters.Add(new($"p{method.Parameters.Count}", ParameterAttributes.None, type));
        method.Body.GetILProcessor().Emit(OpCodes.Ret);
        return method;
    }
}
