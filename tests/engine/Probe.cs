/*
 * A component that passes its lifecycle calls to a given function, so a test can check which came
 * and in what order. The name is read at each call, so a renamed node reports its new name, and
 * calls with a flag are told apart by two words.
 */
namespace Kestmoor.Engine.Tests;

/// <summary>Reports each lifecycle call as "node.call".</summary>
internal sealed class Probe(Action<string> report) : Component
{
    protected override void OnCreate() => Report("create");

    protected override void OnShow() => Report("show");

    protected override void OnFirstFrame() => Report("first");

    protected override void OnUpdate() => Report("update");

    protected override void OnLateUpdate() => Report("late");

    protected override void OnHide() => Report("hide");

    protected override void OnDestroy() => Report("destroy");

    protected override void OnEnterView() => Report("enter");

    protected override void OnLeaveView() => Report("leave");

    protected override void OnFocus(bool focused) => Report(focused ? "focus" : "blur");

    protected override void OnPause(bool paused) => Report(paused ? "pause" : "resume");

    protected override void OnQuit() => Report("quit");

    private void Report(string call) => report($"{Node.Name}.{call}");
}
