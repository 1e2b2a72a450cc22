/*
 * Loads a small compiled module into the script domain and checks, from the host's side, what
 * becomes of loads, calls by name, engine events, component lookups and delegates. The constructor
 * loads the module and Dispose lets it go; xUnit makes a new instance for each case, so the
 * module's static counters begin at zero each time. A case is an entry in a table, found by its
 * name and handed the instance, through which it reaches the game. The sample classes exist only
 * inside the module, so the helpers at the end reach them by name, through the domain or by
 * reflection.
 */
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

/// <summary>The host's side of the code module, over a small module compiled from the source below.</summary>
public sealed class ScriptDomainTests : IDisposable
{
    /// <summary>
    /// The cases find these classes and members by their names in strings, so renaming one here
    /// breaks a case at run time, not at compile time. What a class leaves out matters too: Lamp
    /// has no handler for a plain drag or for pausing, Lantern declares nothing of its own, and
    /// Leaf differs from Page only in its type.
    /// </summary>
    private const string Source = """
        using System;
        using System.Collections.Generic;
        using System.Runtime.Loader;
        using System.Text.Json;
        using Kestmoor.Engine;
        using ScriptBridge;

        namespace Sample;

        public class Page : ScriptComponent
        {
            private static int calls;

            // Null unless the constructor has run.
            private readonly List<Action<string>> listeners = [];

            public int Creations { get; private set; }

            public static int Count() => ++calls;

            public static Action<string> Attach(Node node, Action<string> listener)
            {
                node.AddComponent<Page>().listeners.Add(listener);
                return json => listener(JsonSerializer.Deserialize<Hero>(json) is var (name, level) ? $"{name} {level}" : "");
            }

            public static Func<string, string> Echo() => text => text;

            public static Action<int> Relay(List<int> heard) => value => heard.Add(value);

            protected override void OnCreate() => Creations++;

            protected override void OnFirstFrame() => listeners.ForEach(tell => tell($"first frame after {Creations} creation"));

            private sealed record Hero(string Name, int Level);
        }

        public sealed class Leaf : Page;

        public sealed class Lamp
        {
            public static int Made;

            public Lamp() => Made++;

            public List<string> Heard { get; } = [];

            private void OnCreate() => Heard.Add("create");

            private void OnFocus(bool focused) => Heard.Add($"focus {focused}");

            private void OnBeginDrag(PointerEvent pointer) => Heard.Add($"begin {pointer.Position.X}");

            private void OnEndDrag(PointerEvent pointer) => Heard.Add($"end {pointer.Cancelled}");
        }

        public class Wick
        {
            public List<string> Heard { get; } = [];

            private void OnFocus(bool focused) => Heard.Add($"wick focus {focused}");
        }

        public sealed class Lantern : Wick;

        public sealed class Named
        {
            public override string ToString() => "灯笼";
        }

        public static class Scripts
        {
            public static ScriptComponent Host(Node node, string type) => node.Add(new ScriptComponent(
                (Domain)AssemblyLoadContext.GetLoadContext(typeof(Lamp).Assembly)!,
                type switch { nameof(Lamp) => new Lamp(), nameof(Lantern) => new Lantern(), _ => new Named() }));

            public static object? Find(Node node, string type) => type switch
            {
                nameof(Page) => node.GetComponent<Page>(),
                nameof(Lamp) => node.GetComponent<Lamp>(),
                nameof(Named) => node.GetComponent<Named>(),
                _ => node.GetComponent<ScriptComponent>(),
            };
        }
        """;

    /// <summary>
    /// Compiled once and used by each load in this class; a load afresh therefore means new statics
    /// from the same bytes.
    /// </summary>
    private static readonly byte[] module = CodeModule.ToBytes([ScriptModule.Compile("Sample", Source)]);

    /// <summary>
    /// The key is both the name that the runner shows and the way back to the code. The static
    /// lambdas take the test instance as an argument, since a static table cannot hold one.
    /// </summary>
    private static readonly Dictionary<string, Action<ScriptDomainTests>> cases = new()
    {
        ["loading again starts afresh"] = test =>
        {
            // Tuple elements are evaluated from left to right, so the first call gives 1 and the
            // second 2.
            Assert.Equal((1, 2), (Count(), Count()));
            ScriptDomain.LoadAssembly(module);
            // The counter is a static field of the loaded class. Had the old class stayed in use,
            // this would be 3.
            Assert.Equal(1, Count());
        },
        ["a module that fails to load leaves an empty domain"] = test =>
        {
            // Three bytes are no assembly, but they are wrapped as a module in the proper way, so
            // the load fails on the image and not on the wrapping.
            var broken = CodeModule.ToBytes([[1, 2, 3]]);
            test.Refused(() => ScriptDomain.LoadAssembly(broken, null, () => Assert.Fail("A failed load must not complete.")));
            // The domain counts as initialised even after a failed load, and Count gives 0, the
            // default of int, because there is no class left to call. A 1 would mean that the
            // module from the constructor was still there.
            Assert.Equal((true, 0), (ScriptDomain.IsInit, Count()));
            Assert.Single(test.game.Log, line => line == (LogLevel.Error, "加载程序集失败"));
        },
        ["a class of a native base without an adaptor is refused"] = test =>
        {
            // The class takes the name Sample.Page on purpose: if it were let in, a lookup of that
            // name would find it.
            var refused = ScriptModule.Compile("Refused", "namespace Sample; public sealed class Page : System.IO.StringWriter;");
            var bytes = CodeModule.ToBytes([refused]);
            test.game.Expecting(["加载程序集失败", "which no adaptor carries"], "the class has no adaptor", () =>
                ScriptDomain.LoadAssembly(bytes, null, () => Assert.Fail("A refused load must not complete.")));
            // Neither the refused class nor the earlier Page may answer, so the call falls back to
            // 0.
            Assert.Equal((true, 0), (ScriptDomain.IsInit, Count()));
            Assert.Contains(test.game.Log, line => line.Message.Contains("derives from System.IO.StringWriter, which no adaptor"));
        },
        ["a module loaded ahead is what a load of the same bytes takes, afresh and found by the templates"] = test =>
        {
            Assert.Equal((1, 2), (Count(), Count()));
            // Keeps the domains in the runtime's list, so that the comparison of the lists before
            // and after cannot lose one to the garbage collector.
            ScriptDomain.Unloadable = false;
            var before = Domains();
            // The spread makes a second array with equal content, so the load has to match the
            // bytes and not the reference.
            ScriptDomain.LoadAhead([.. module]);
            ScriptDomain.LoadAssembly(module);
            // One new domain for the two calls shows that the load took over the one made ahead.
            // Count at 1 shows that its statics are fresh and not those of the module from the
            // constructor.
            Assert.Equal((1, 1), (Domains().Except(before).Count(), Count()));
            Assert.Same(ScriptDomain.GetType("Sample.Page"), test.game.Stage.Bundles.FindScript("Sample.Page"));
        },
        ["a module loaded ahead gives way to other bytes, and a failure is reported by the load"] = test =>
        {
            // Three pairings are tried in turn: broken bytes ahead of a good load, good bytes
            // ahead of a broken load, and broken bytes ahead of a load of the same.
            var broken = CodeModule.ToBytes([[1, 2, 3]]);
            ScriptDomain.LoadAhead(broken);
            ScriptDomain.LoadAssembly(module);
            Assert.Equal(1, Count());
            ScriptDomain.LoadAhead(module);
            test.Refused(() => ScriptDomain.LoadAssembly(broken));
            Assert.Equal((true, 0), (ScriptDomain.IsInit, Count()));
            ScriptDomain.LoadAhead(broken);
            test.Refused(() => ScriptDomain.LoadAssembly(broken));
            // Two lines for the two refused loads. The first broken module, which was loaded ahead
            // and then passed over, must have added none.
            Assert.Equal(2, test.game.Log.Count(line => line == (LogLevel.Error, "加载程序集失败")));
        },
        ["the built module's images for this system run from files that nothing can change; images of others are passed over"] = test =>
        {
            ScriptDomain.Unloadable = false;
            var built = Release.Module;
            var assemblies = CodeModule.FromBytes(built);
            var system = CodeModule.System;
            var images = system is null ? null : CodeModule.ImagesFor(built, system);
            // Images are expected exactly when the program's own Kestmoor.dll is precompiled, so
            // the case holds for either kind of build. On a build without them the rest is
            // skipped.
            Assert.Equal(IsPrecompiled(Path.Combine(Folders.ProgramOf("Kestmoor"), "Kestmoor.dll")), images is not null);
            if (images is not null)
            {
                ScriptDomain.LoadAssembly(built);
                // An assembly's Location is the path that it was loaded from, and is empty when it
                // was loaded from bytes. The checks below use this to tell the two ways apart.
                var file = Game().Assembly.Location;
                Assert.StartsWith("/proc/self/fd/", file, StringComparison.Ordinal);
                Assert.True(IsPrecompiled(file));
                Assert.Throws<UnauthorizedAccessException>(() => File.WriteAllBytes(file, [0]));

                // Each image must be that of its own assembly, and made for the system that loads it.
                images.Reverse();
                // Two reasons to pass images over: in the first round the system is right but the
                // images are in the wrong order, in the second the system's name is wrong as well.
                // Both loads must still succeed, from the plain assemblies.
                foreach (var other in (string[])[system!, "another-system"])
                {
                    ScriptDomain.LoadAssembly(CodeModule.ToBytes(assemblies, other, images));
                    Assert.Equal("", Game().Assembly.Location);
                }
            }

            static Type Game() => ScriptDomain.GetType("ScriptBridge.AssetBundleUpdate")!;
        },
        ["a call with another number of arguments, or without the class's namespace, calls nothing"] = test =>
        {
            // Count takes no argument, so this finds no method to run.
            ScriptDomain.Call("Sample", "Page", "Count", null, "one argument too many");
            ScriptDomain.Call("Page", "Count", null, []);
            // The result is 1 only if neither call above raised the counter.
            Assert.Equal(1, Count());
            // A native engine class gives null here, while a name that is known nowhere throws.
            Assert.Null(ScriptDomain.GetType(typeof(Node).FullName!));
            Assert.Throws<KeyNotFoundException>(() => ScriptDomain.GetType("Nobody"));
        },
        ["an event whose method the script lacks does nothing, every time"] = test =>
        {
            var host = Host(test.Node(), "Lamp");
            // Lamp has no method for pausing. The event is sent twice because a lookup that failed
            // once must do no harm when it comes up again.
            test.game.Stage.SetPaused(true);
            test.game.Stage.SetPaused(false);
            test.game.Stage.SetFocus(false);
            Assert.Equal(["create", "focus False"], Heard(host.ScriptInstance));
        },
        ["an event reaches a method that the script's base class keeps to itself"] = test =>
        {
            // OnFocus is private in Wick, and reflection on Lantern does not return the private
            // methods of a base class, so the host has to search the base classes as well. No
            // "create" is heard, as neither class has OnCreate.
            var host = Host(test.Node(), "Lantern");
            test.game.Stage.SetFocus(false);
            Assert.Equal(["wick focus False"], Heard(host.ScriptInstance));
        },
        ["a host hands drags on to a script that takes them, and only then takes them"] = test =>
        {
            IPointerHandler lamp = Host(test.Node(), "Lamp"), named = Host(test.Node(), "Named");
            // Lamp declares OnBeginDrag and OnEndDrag but no OnDrag, hence true, true, false.
            Assert.Equal((true, true, false), (lamp.Handles(PointerKind.BeginDrag), lamp.Handles(PointerKind.EndDrag), lamp.Handles(PointerKind.Drag)));
            Assert.False(named.Handles(PointerKind.BeginDrag));
            lamp.OnPointer(new PointerEvent(PointerKind.BeginDrag, new Vector2(3, 0)));
            lamp.OnPointer(new PointerEvent(PointerKind.EndDrag, Vector2.Zero, Cancelled: true));
            // "begin 3" comes from the X of the position and "end True" from Cancelled, so the
            // event arrives with its data whole.
            Assert.Equal(["create", "begin 3", "end True"], Heard(((ScriptComponent)lamp).ScriptInstance));
        },
        ["a host started by a lookup and then by the engine starts once"] = test =>
        {
            // On an inactive node the host has not started yet, so it is the lookup that makes the
            // script object.
            var node = test.Node(active: false);
            node.Add<ScriptComponent>().Name = "Sample.Lamp";
            var lamp = Find(node, "Lamp");
            node.Active = true;
            // Activation must find the host already started. A second start would make this 2 and
            // add another "create".
            Assert.Equal(1, Made());
            Assert.Equal(["create"], Heard(lamp));
        },
        ["a host made for a script object is named by its class and makes no other"] = test =>
        {
            var host = Host(test.Node(), "Lamp");
            // Made is 1 from the module's own new Lamp(); a host that made an object from its name
            // would have raised it to 2.
            Assert.Equal(("Sample.Lamp", 1), (host.Name, Made()));
            // Lamp does not override ToString, so its text is the full class name, while Named
            // supplies its own. Both are asked through the host.
            Assert.Equal(["Sample.Lamp", "灯笼"], [host.ToString(), Host(test.Node(), "Named").ToString()]);
        },
        ["a lookup gives the first of two hosts of the class"] = test =>
        {
            var node = test.Node();
            // Page derives from ScriptComponent, so these objects can be added to the node as they
            // are. The first one added has to win.
            var (first, second) = (ScriptDomain.Instantiate("Sample.Page"), ScriptDomain.Instantiate("Sample.Page"));
            node.Add((Component)first!);
            node.Add((Component)second!);
            Assert.Same(first, Find(node, "Page"));
        },
        ["a lookup by a base class finds none of the derived"] = test =>
        {
            var node = test.Node();
            // Leaf is a Page to the C# type system, yet the lookup compares the exact class and
            // gives null.
            node.Add((Component)ScriptDomain.Instantiate("Sample.Leaf")!);
            Assert.Null(Find(node, "Page"));
        },
        ["a lookup starts the hosts before its match, in order"] = test =>
        {
            // The node stays inactive so that only the lookup can start a host.
            var node = test.Node(active: false);
            node.Add<ScriptComponent>().Name = "Sample.Lamp";
            node.Add<ScriptComponent>().Name = "Sample.Named";
            node.Add<ScriptComponent>().Name = "Sample.Lamp";
            Assert.Equal("灯笼", Find(node, "Named")?.ToString());
            // The search starts the first Lamp, then Named, and stops at the match, so one Lamp
            // exists and the third host is still waiting.
            Assert.Equal(1, Made());
            node.Active = true;
            // Activation starts the last host only. With the first started again this would be 3.
            Assert.Equal(2, Made());
        },
        ["a lookup of the host class gives the first host"] = test =>
        {
            var node = test.Node();
            var host = Host(node, "Lamp");
            Host(node, "Named");
            // Asked for the host class, the lookup returns the host itself and not the script
            // object behind it.
            Assert.Same(host, Find(node, "ScriptComponent"));
        },
        ["the finding redirects give a native class's first component, and a script of its class"] = test =>
        {
            var node = test.Node();
            var host = Host(node, "Lamp");
            var image = node.Add<Image>();
            var lamp = ScriptDomain.GetType("Sample.Lamp")!;
            (Type, object)[] finds = [(typeof(Image), image), (typeof(ScriptComponent), host), (typeof(Component), host), (lamp, host.ScriptInstance!)];
            // For Component the host is expected, as it was added before the image. For the script
            // class it is the script object, not its host. Each pair is tried through the node and
            // through a component on it, and both must agree.
            foreach (var (type, found) in finds)
            {
                Assert.Same(found, Redirected(ObjectBindingRedirect.GetComponent_1, node, type, host.Domain));
                Assert.Same(found, Redirected(ComponentBindingRedirect.GetComponent_0, image, type, host.Domain));
            }
        },
        ["a script added to a node switches it on and has started"] = test =>
        {
            var node = test.Node(active: false);
            var heard = new List<string>();
            // Attach adds a Page that reports to the listener, and returns a delegate that reads
            // JSON into a private record of the module.
            var read = ScriptDomain.Invoke<Action<string>>("Sample", "Page", "Attach", null, node, (Action<string>)heard.Add)!;
            Assert.True(node.Active);
            // Read before any further frame runs: OnCreate has been called once by the time the
            // component is added.
            Assert.Equal(1, Creations(node.Get<ScriptComponent>()));
            test.game.Frames(2);
            read("""{ "Name": "云间剑客", "Level": 38 }""");
            // The frames ran before the JSON was read, which fixes the order of the two lines. The
            // first line also shows that the constructor ran, since the listeners list would
            // otherwise be null.
            Assert.Equal(["first frame after 1 creation", "云间剑客 38"], heard);
        },
        ["a script's action over int reaches native code through its convertor"] = test =>
        {
            var heard = new List<int>();
            var relay = ScriptDomain.Invoke<Action<int>>("Sample", "Page", "Relay", null, heard)!;
            relay(7);
            Assert.Equal([7], heard);
            // The delegate's method belongs to the assembly of Register and not to the module, so
            // the caller holds a converted delegate and not the script's own.
            Assert.Equal(typeof(Register).Assembly, relay.Method.DeclaringType!.Assembly);
        },
        ["a script's delegate of a shape that is not registered is refused"] = test =>
        {
            // Action<string> and Action<int> pass in the cases above. Func<string, string> has no
            // convertor, and the refusal comes when the delegate is returned, before anyone calls
            // it.
            var refusal = Assert.Throws<NotSupportedException>(() => ScriptDomain.Invoke<Func<string, string>>("Sample", "Page", "Echo", null, []));
            Assert.Contains("no delegate of the shape", refusal.Message);
        },
    };

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game is there when the module
    /// is loaded.
    /// </summary>
    private readonly Journey game = new();

    public ScriptDomainTests() => ScriptDomain.LoadAssembly(module);

    /// <summary>
    /// Only the names go to xUnit; the lambda is looked up again when the case runs.
    /// </summary>
    public static TheoryData<string> Cases => [.. cases.Keys];

    public void Dispose()
    {
        // The game goes first, while the code of the scripts on its nodes is still loaded.
        game.Dispose();
        ScriptDomain.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_host_and_the_registration(string which) => cases[which](this);

    [Fact]
    public void A_load_that_is_replaced_or_disposed_is_freed_with_its_statics()
    {
        ScriptDomain.Dispose();
        // Set here because some cases switch it off, and a domain made without it could not be
        // freed.
        ScriptDomain.Unloadable = true;
        var replaced = Load();
        // This load replaces the one before it, which nothing but the weak reference should now
        // reach.
        var disposed = Load();
        ScriptDomain.Dispose();

        // Unloading a load context is finished by the garbage collector and may need several
        // collections with finalizers in between. Ten rounds are the limit, and the loop ends as
        // soon as both are gone.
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
            // Runs code of the module, so that its statics are in use before the load is dropped.
            ScriptDomain.Call("Sample", "Page", "Count", null, []);
            return new WeakReference(ScriptDomain.GetType("Sample", "Page")!.Assembly);
        }
    }

    private static bool IsPrecompiled(string file)
    {
        using var image = new PEReader(File.OpenRead(file));
        // The directory is filled in for images that carry precompiled code. A file without a
        // managed header gives null, and null > 0 is false.
        return image.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    // A module that is no code fails its load, which says so twice: that it failed, and why.
    private void Refused(Action load) => game.Expecting(["加载程序集失败", "Bad IL format"], "the module is no code", load);

    /// <summary>
    /// Asking changes the answer: each call raises the counter by one. Without the class it gives
    /// 0.
    /// </summary>
    private static int Count() => ScriptDomain.Invoke<int>("Sample", "Page", "Count", instance: null);

    // A domain that cannot be unloaded stays in this list.
    private static List<Domain> Domains() => [.. System.Runtime.Loader.AssemblyLoadContext.All.OfType<Domain>()];

    /// <summary>
    /// Looks the class up each time, since a new load brings a new Lamp with a counter of its own.
    /// </summary>
    private static int Made() => (int)ScriptDomain.GetType("Sample.Lamp")!.GetField("Made")!.GetValue(null)!;

    /// <summary>
    /// The script object is made inside the module. A name other than Lamp or Lantern gives a
    /// Named, without an error.
    /// </summary>
    private static ScriptComponent Host(Node node, string type) => ScriptDomain.Invoke<ScriptComponent>("Sample", "Scripts", "Host", null, node, type)!;

    /// <summary>
    /// Calls a redirect directly with a hand-made call whose generic method and type arguments name
    /// the wanted class. The redirect returns nothing; its answer is left in Result.
    /// </summary>
    private static object? Redirected(Redirect redirect, object receiver, Type type, Domain? domain)
    {
        var call = new RedirectCall(domain, typeof(Node).GetMethod("Get")!.MakeGenericMethod(type), [type], receiver);
        redirect(call);
        return call.Result;
    }

    /// <summary>
    /// A name that the module's switch does not list looks for the host class.
    /// </summary>
    private static object? Find(Node node, string type) => ScriptDomain.Invoke<object>("Sample", "Scripts", "Find", null, node, type);

    /// <summary>
    /// Takes the script object, not its host. The property is public, so it is found on Lantern
    /// too, which inherits it from Wick.
    /// </summary>
    private static List<string> Heard(object? lamp) => (List<string>)lamp!.GetType().GetProperty("Heard")!.GetValue(lamp)!;

    /// <summary>
    /// Takes the component itself, as a Page is both script and component.
    /// </summary>
    private static int Creations(object? page) => (int)page!.GetType().GetProperty("Creations", BindingFlags.Public | BindingFlags.Instance)!.GetValue(page)!;

    private Node Node(bool active = true)
    {
        var node = game.Stage.Root.AddChild("host");
        node.Active = active;
        return node;
    }
}
