/*
 * Offers a rolled name and three job toggles, and sends the choice to the game server. OnCreate
 * wires the controls, and the toggle group holds the choice, which ChosenJob turns into a job
 * through the name of the toggle's node. Confirm checks the name and sends the request; Enter
 * takes the reply, closes the form, stores the role and starts loading.
 */
namespace Kestmoor.Game;

/// <summary>Lets a new player choose a job and a name, and then starts the loading sequence.</summary>
public sealed class CreateRole : ScriptComponent
{
    /// <summary>
    /// The keys are also the names of the toggle nodes and, with "Figure" added, of the figures, so
    /// a key changed here must change in the layout too.
    /// </summary>
    private static readonly Dictionary<string, (JobEnum Job, string Head)> jobs = new()
    {
        ["warrior"] = (JobEnum.Warrior, "TX (21)"),
        ["wizard"] = (JobEnum.Wizard, "TX (41)"),
        ["archer"] = (JobEnum.Archer, "TX (1)"),
    };

    private ToggleGroup group = null!;
    private InputField roleName = null!;
    private Image head = null!;

    private JobEnum? ChosenJob => group.Chosen is { } toggle ? jobs[toggle.Node.Name].Job : null;

    protected override void OnCreate()
    {
        group = this.Find<ToggleGroup>("job");
        roleName = this.Find<InputField>("roleName");
        roleName.Text = UtilsExtend.RandomName(man: true);
        roleName.CFind("random").Btn(RollName);
        head = this.Find<Image>("dialog/RoleHead");
        head.Sprite = ResourcesLoader.GetRoleFrameImage("1_157");
        Listen("warrior");
        head.Sprite = ResourcesLoader.GetRoleFrameImage(jobs["warrior"].Head);
        Listen("wizard");
        Listen("archer");
        this.CFind("ConfirmBtn").Btn(Confirm);
    }

    // Each job also has a figure, shown while its toggle is on.
    private void Listen(string job)
    {
        var toggle = group.Find<Toggle>(job);
        var figure = this.CFind($"figures/{job}Figure");
        // The handler below hears only of later switches, so the figure's first state is read from
        // the toggle.
        figure.Active = toggle.IsOn;
        toggle.Changed = on =>
        {
            figure.Active = on;
            if (on)
                head.Sprite = ResourcesLoader.GetRoleFrameImage(jobs[job].Head);
        };
    }

    private void RollName()
    {
        if (ChosenJob is { } job)
            roleName.Text = UtilsExtend.RandomName(man: job == JobEnum.Warrior);
    }

    private void Confirm()
    {
        // Only the flag is used: an illegal name is turned away, not sent in masked form.
        ChatService.maskWords(roleName.Text, true, out var illegal);
        if (illegal)
            ExtentOfTips.Fly("名字不合法");
        else if (ChosenJob is { } job)
            LogicService.instance.CreateRole(request => (request.Name, request.Job) = (roleName.Text, job), Enter);
    }

    private void Enter(ResCreateNewRole reply)
    {
        Node.Destroy();
        ServerData.SetRoleData(reply.Info!, true);
        UIManager.instance.StartLoadingPage();
        ChatService.instance.StartServer();
    }
}
