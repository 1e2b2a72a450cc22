namespace Kestmoor.Game;

/// <summary>Reports when its node's <see cref="WorldSprite"/> enters and leaves the camera's view.</summary>
public sealed class ListenVisable : Component
{
    public Action? onVisable { get; set; }

    public Action? onInvisable { get; set; }

    protected override void OnEnterView() => onVisable?.Invoke();

    protected override void OnLeaveView() => onInvisable?.Invoke();
}
