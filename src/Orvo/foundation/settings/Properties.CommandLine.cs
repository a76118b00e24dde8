namespace Orvo.Core;

public partial class Properties
{
    private const string DefinePrefix = "-D";
    private const char DEFAULT_PROP_SEP = '=';

    /// <summary>Handles the argument at <paramref name="i"/>, and may advance it over further ones that it uses.</summary>
    public delegate void CommandLineparser(string[] args, ref int i);

    /// <summary>Loads the -Dkey=value defines among the process's arguments; a malformed one throws.</summary>
    public void LoadFromCommandLine() => LoadFromCommandLine(parser: null);

    /// <summary>Loads the defines among the process's arguments, and hands every other argument to the parser.</summary>
    public void LoadFromCommandLine(CommandLineparser? parser) => LoadFromCommandLine(Environment.GetCommandLineArgs(), parser);

    /// <summary>Loads the -Dkey=value defines of a line, which is split at blanks without regard to quotes.</summary>
    public void LoadFromCommandLine(string commandLine) => LoadFromCommandLine(commandLine, null);

    /// <summary>Loads the defines of a line split at blanks, and hands every other argument to the parser.</summary>
    public void LoadFromCommandLine(string commandLine, CommandLineparser? parser) =>
        LoadFromCommandLine(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), parser);

    private void LoadFromCommandLine(string[] args, CommandLineparser? parser)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i].StartsWith(DefinePrefix, StringComparison.Ordinal))
                ParseDefineProperty(args[i]);
            else
                parser?.Invoke(args, ref i);
        }
    }

    private void ParseDefineProperty(string arg)
    {
        if (arg[DefinePrefix.Length..].Split(DEFAULT_PROP_SEP, 2) is not [not "" and var key, not "" and var value])
            throw new FormatException($"{arg}格式错误，-D必须是key=value的格式");
        SetProperty(key, value);
    }
}
