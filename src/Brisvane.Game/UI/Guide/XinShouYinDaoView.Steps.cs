namespace Brisvane.Game;

public sealed partial class XinShouYinDaoView
{
    const string Panels = "WeaponBg/Weapon/ShuXingBg/";
    const string FirstPart = "Bg/ScrollRectList/*/Mask/Content/*";
    const string PickPart = "WuPingDetailView/Bg/SelectBg/BtnSelect";

    static readonly string[] RunSetupHosts = [Screens.RoleSelectView, Screens.RoleSelectOverView];
    static readonly string[] EquipmentHosts =
    [
        Screens.WeaponView,
        Screens.WeaponHeadModeBagView,
        Screens.WeaponTailModeBagView,
    ];

    static readonly Step[] RunSetupSteps =
    [
        Tell("209", -120),
        Point("210", -540, "roleselct", CardsFrame),
        WaitFor("211", -290, Screens.RoleSelectView, "selectHor/partnertoggle"),
        Tell("212", -290),
        WaitFor("213", -290, Screens.RoleSelectView, "selectHor/jobtoggle"),
        Point("214", 130, "bg/jobSelect/jobgroup"),
        Point("215", -200, "bg/jobSelect/horgroup"),
        Point("216", -140, "bg/jobSelect/scenceselct"),
        WaitFor("217", 130, Screens.RoleSelectView, "bottom/submit"),
        Tell("218", -120),
    ];

    static readonly Step[] EquipmentSteps =
    [
        Tell("201", -358),
        WaitFor("202", 150, Screens.WeaponView, Panels + "LeftPanel/DiKuangBg"),
        WaitFor(null, 0, Screens.WeaponHeadModeBagView, FirstPart),
        WaitFor(null, 0, Screens.WeaponHeadModeBagView, PickPart, fromBelow: true),
        WaitFor("203", 150, Screens.WeaponView, Panels + "RightPanel/DiKuangBg"),
        WaitFor("204", -200, Screens.WeaponTailModeBagView, FirstPart),
        WaitFor(null, 0, Screens.WeaponTailModeBagView, PickPart, fromBelow: true),
        WaitFor("206", 150, Screens.WeaponView, Panels + "BtnChaoKai"),
        Tell("207", -358),
        Tell("208", -358),
    ];

    /// <summary>The screens that a guide belongs to; the first is the one that opens it.</summary>
    static string[] HostsOf(string guide) => guide == RunSetup ? RunSetupHosts : EquipmentHosts;

    static Step Tell(string text, float boxY) => new(text, boxY, null, ControlFrame, Waits: false);

    static Step Point(string text, float boxY, string path, string frame = BandFrame) =>
        new(text, boxY, new Target(Screens.RoleSelectView, path.Split('/')), frame, Waits: false);

    /// <param name="fromBelow">The arrow points up at the control, where the words above it must stay readable.</param>
    static Step WaitFor(string? text, float boxY, string screen, string path, bool fromBelow = false) =>
        new(text, boxY, new Target(screen, path.Split('/')), ControlFrame, Waits: true, fromBelow);

    /// <param name="Text">A language id; without one the text box is hidden.</param>
    /// <param name="Target">What is framed; a step without one dims the screen.</param>
    sealed record Step(string? Text, float BoxY, Target? Target, string Frame, bool Waits, bool FromBelow = false);

    /// <param name="Path">Names from the screen down; "*" is the first shown child that leads on.</param>
    sealed record Target(string Screen, string[] Path)
    {
        /// <summary>The node, while it can be seen.</summary>
        public Node? Find() => Views.GetView(Screen) is { } view ? Descend(view.Node, 0) : null;

        Node? Descend(Node node, int depth)
        {
            if (!node.Visible)
                return null;
            if (depth == Path.Length)
                return node;
            for (int i = 0; i < node.Children.Count; i++)
                if ((Path[depth] == "*" || Path[depth] == node[i].Name) && Descend(node[i], depth + 1) is { } found)
                    return found;
            return null;
        }
    }
}
