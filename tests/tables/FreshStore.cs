using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using PlanTable;

namespace Kestmoor.Tables.Tests;

/// <summary>A copy of the store that nothing has touched yet, loaded on its own as the game's code module is.</summary>
internal sealed class FreshStore
{
    private readonly Assembly assembly = new AssemblyLoadContext(null).LoadFromAssemblyPath(typeof(ConfigBase).Assembly.Location);

    public FreshStore(string chatGroupNumber = "")
    {
        Manager.GetProperty(nameof(ConfigManager.GameLog))!.SetValue(null, new Action<string>(GameLog.Enqueue));
        Manager.GetProperty(nameof(ConfigManager.EngineLog))!.SetValue(null, new Action<string>(EngineLog.Enqueue));
        Own(typeof(Community)).GetProperty(nameof(Community.ChatGroupNumber))!.SetValue(null, chatGroupNumber);
    }

    public ConcurrentQueue<string> GameLog { get; } = [];

    public ConcurrentQueue<string> EngineLog { get; } = [];

    /// <summary>The number of rows that the job index holds.</summary>
    public int IndexedJobSteps => ((IDictionary)Manager.GetField(nameof(ConfigManager.jobGroupMap))!.GetValue(null)!)
        .Values.Cast<ICollection>().Sum(steps => steps.Count);

    private Type Manager => Own(typeof(ConfigManager));

    public object? ItemById(int id) => OnItems(Own(typeof(extendOfConfig)), nameof(extendOfConfig.GetConfigById), id);

    /// <summary>The rows of a table by id, which builds the tables.</summary>
    public IDictionary Rows(string table) =>
        (IDictionary)((IDictionary)Own(typeof(ConfigData)).GetField(nameof(ConfigData.classDataMap))!.GetValue(null)!)[table]!;

    public IList Items() => (IList)OnItems(Manager, nameof(ConfigManager.GetConfigList))!;

    /// <summary>Calls a static method of this copy's own class of that name.</summary>
    public object? Call(Type type, string method, params object[] arguments) =>
        Own(type).GetMethod(method)!.Invoke(null, arguments);

    public void Check(Func<string, bool> spriteExists) =>
        Manager.GetMethod(nameof(ConfigManager.checkCnf))!.Invoke(null, [spriteExists]);

    private object? OnItems(Type type, string lookup, params object[] arguments) =>
        type.GetMethod(lookup)!.MakeGenericMethod(Own(typeof(Item))).Invoke(null, arguments);

    private Type Own(Type type) => assembly.GetType(type.FullName!)!;
}
