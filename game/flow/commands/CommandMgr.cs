/// <summary>Runs steps once, in groups: those of one order start together, when the group before them has ended.</summary>
/// <remarks>Orders only mark where a group ends; the groups run in the order in which they were added.</remarks>
public sealed class CommandMgr
{
    readonly List<CommandInfo> commandInfos = [];

    /// <summary>Runs functions one after another, each when the one before has called back.</summary>
    public static void RunInTurn(params IEnumerable<Action<Action>> steps)
    {
        var commands = new CommandMgr();
        foreach (var (order, step) in steps.Index())
            commands.AddCommand(step, order);
        commands.Execute();
    }

    public void AddCommand(Action<Action> func, int order) => AddCommand(new CmdFunction(func), order);

    public void AddCommand(CommandBase command, int order, CommandBase.ParamBase? param = null) =>
        commandInfos.Add(new CommandInfo(command, param, order));

    public void Execute()
    {
        if (commandInfos.Count == 0)
            return;

        var group = GetStartAndEndIndex(commandInfos[^1].Order);
        while (group.Start > 0)
        {
            var previous = GetStartAndEndIndex(commandInfos[group.Start - 1].Order);
            Chain(previous, group);
            group = previous;
        }

        Execute(group.Start, group.End);
    }

    /// <summary>Starts the steps from one index to another, both included.</summary>
    public void Execute(int startIndex, int endIndex)
    {
        foreach (var (command, param, _) in commandInfos[startIndex..(endIndex + 1)])
        {
            if (param is null)
                command.Execute();
            else
                command.Execute(param);
        }
    }

    /// <summary>A sequence cannot be undone, so this does nothing.</summary>
    public void UnExecute() { }

    /// <summary>A sequence cannot be hurried, so this does nothing.</summary>
    public void Skip() { }

    /// <summary>The first and the last step of an order; -1 when there is none.</summary>
    public (int Start, int End) GetStartAndEndIndex(int order) =>
        (commandInfos.FindIndex(info => info.Order == order), commandInfos.FindLastIndex(info => info.Order == order));

    void Chain((int Start, int End) group, (int Start, int End) next)
    {
        var running = group.End - group.Start + 1;
        for (var i = group.Start; i <= group.End; i++)
            commandInfos[i].Command.SetOnFinish(CountEnd);

        void CountEnd()
        {
            if (--running == 0)
                Execute(next.Start, next.End);
        }
    }

    sealed record CommandInfo(CommandBase Command, CommandBase.ParamBase? Param, int Order);
}
