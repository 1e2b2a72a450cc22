using System.Runtime.CompilerServices;
using System.Text.Json;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

/// <summary>The module of these tests is a second copy of their own assembly.</summary>
public sealed class ScriptDomainTests : IDisposable
{
    private const string Space = "Kestmoor.Journeys.Tests";

    private static readonly byte[] module = CodeModule.ToBytes([File.ReadAllBytes(typeof(SampleScript).Assembly.Location)]);

    private readonly Journey game = new();

    public void Dispose()
    {
        ScriptDomain.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Module_code_derives_from_host_types_hands_over_delegates_and_reads_json()
    {
        ScriptDomain.LoadAssembly(module);
        var node = game.Stage.Root.AddChild("host");
        node.Active = false;
        var heard = new List<string>();

        var greet = ScriptDomain.Invoke<Func<string, string>>(
            Space, nameof(SampleScript), nameof(SampleScript.Attach), null, node, (Action<string>)heard.Add)!;
        game.Frames(2);

        Assert.Equal(["first frame after 1 creation"], heard);
        Assert.Equal("云间剑客 38", greet("""{ "Name": "云间剑客", "Level": 38 }"""));
        Assert.NotEqual(typeof(SampleScript), node.Get<ScriptComponent>()!.GetType());
        Assert.Equal(game.Stage.Bundles.FindScript(nameof(SampleScript)), node.Get<ScriptComponent>()!.GetType());
    }

    [Fact]
    public void Each_load_has_fresh_statics_and_a_call_to_what_is_not_there_does_nothing()
    {
        Assert.Throws<TypeInitializationException>(() => Count());
        ScriptDomain.LoadAssembly(module);
        Assert.Equal((1, 2), (Count(), Count()));
        ScriptDomain.Call(Space, nameof(SampleScript), nameof(SampleScript.Count), null, "one argument too many");
        Assert.Equal(3, Count());
        Assert.IsAssignableFrom<ScriptComponent>(ScriptDomain.Instantiate($"{Space}.{nameof(SampleScript)}"));
        Assert.Null(ScriptDomain.GetType(typeof(Node).FullName!));
        Assert.Throws<KeyNotFoundException>(() => ScriptDomain.GetType("Nobody"));

        ScriptDomain.LoadAssembly(module);
        Assert.Equal(1, Count());

        ScriptDomain.LoadAssembly(CodeModule.ToBytes([[1, 2, 3]]), null, () => Assert.Fail("A failed load must not complete."));
        Assert.Equal((true, 0), (ScriptDomain.IsInit, Count()));
        Assert.Contains((LogLevel.Error, "加载程序集失败"), game.Log);

        static int Count() => ScriptDomain.Invoke<int>(Space, nameof(SampleScript), nameof(SampleScript.Count), instance: null);
    }

    [Fact]
    public void A_load_that_is_replaced_or_disposed_is_freed_with_its_statics()
    {
        ScriptDomain.Unloadable = true;
        var replaced = Load();
        var disposed = Load();
        ScriptDomain.Dispose();

        for (var i = 0; i < 10 && (replaced.IsAlive || disposed.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(replaced.IsAlive || disposed.IsAlive);

        // Out of line, so that nothing of the load stays on this method's stack.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Load()
        {
            ScriptDomain.LoadAssembly(module);
            ScriptDomain.Call(Space, nameof(SampleScript), nameof(SampleScript.Count), null, []);
            return new WeakReference(ScriptDomain.GetType(Space, nameof(SampleScript))!.Assembly);
        }
    }

    [Fact]
    public void Finding_a_script_starts_it_once_even_on_a_hidden_node_but_not_in_a_template()
    {
        var template = new Node("template") { Active = false };
        template.Add<SampleScript>();
        var hidden = template.Clone(game.Stage.Root);

        Assert.Equal(0, template.GetComponent<SampleScript>()!.Creations);
        Assert.Equal(1, hidden.GetComponent<SampleScript>()!.Creations);
        hidden.Active = true;
        Assert.Equal(1, hidden.GetComponent<SampleScript>()!.Creations);
    }
}

public sealed class SampleScript : ScriptComponent
{
    private static int calls;

    // Null unless the constructor has run.
    private readonly List<Action<string>> listeners = [];

    public int Creations { get; private set; }

    public static int Count() => ++calls;

    public static Func<string, string> Attach(Node node, Action<string> listener)
    {
        node.AddComponent<SampleScript>().listeners.Add(listener);
        return json => JsonSerializer.Deserialize<Hero>(json) is var (name, level) ? $"{name} {level}" : "";
    }

    protected override void OnCreate() => Creations++;

    protected override void OnFirstFrame() => listeners.ForEach(tell => tell($"first frame after {Creations} creation"));

    private sealed record Hero(string Name, int Level);
}
