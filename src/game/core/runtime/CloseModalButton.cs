namespace Kestmoor.Game;

/// <summary>Makes its node a button that closes the modal page on top. The style "modal" puts one on a window.</summary>
public sealed class CloseModalButton : Component
{
    protected override void OnCreate() => Node.Btn(SecondPage.CloseSecondPage);
}
