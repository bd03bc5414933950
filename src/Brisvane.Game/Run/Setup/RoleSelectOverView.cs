/*
 * Turns the choices held in DataProcess into a new run and shows it for a last look. BuildRun
 * writes the run to GameData and SetInfo reads it back from there, so Show must call them in that
 * order. Submit plays a transition into the life's screen, and back returns to the role selection
 * as long as that transition has not begun.
 */
namespace Brisvane.Game;

/// <summary>The last look before a life begins. Opening it builds the run; nothing is stored until the first event.</summary>
public sealed partial class RoleSelectOverView : UI
{
    /// <summary>The argument after a random pick.</summary>
    public const string DrawnAtRandom = "1";

    Node? role;
    Node? parnter;
    bool israndom;

    /// <summary>The curtain is closing.</summary>
    bool isEntering;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        BuildRun();
        SetInfo();
        (israndom, isEntering) = (args.Length > 0, false);
        XinShouYinDaoView.Advance(XinShouYinDaoView.RunSetup);
    }

    protected override void Init()
    {
        Node.OnClick("bottom/submit", GotoBattle);
        Node.OnClick("bottom/back", BackView);
    }

    protected override void HideView() { }

    static void BuildRun()
    {
        // The local and GameData._userBase are the same object, so the attributes and the energy
        // set below count for both. Role and identity start out equal.
        var run = GameData._userBase = new UserBase
        {
            year = 1,
            role = DataProcess.selectRole,
            identity = DataProcess.selectRole,
            partner = DataProcess.selectPartner,
            scence = DataProcess.scence,
            job = DataProcess.job,
            jobSkill = DataProcess.jobskills,
            allenergy = DataProcess.allenergy,
        };
        run.TakeBaseAttributes(Tables.roleTables[run.role]);
        // The bag and the buffs are kept outside UserBase, so a new one alone would leave those of
        // the last run in place. The old buffs are cleared before the new ones are set.
        GameData._bagInfo = [];
        GameData.ClearBuffs();
        GameData.SetBuffs();
        // Both energy values start full, at the maximum worked out from allenergy.
        run.energy = run.showEnergy = GameData.GetEnergyMax(run.allenergy);
    }

    void SetInfo()
    {
        var run = GameData._userBase;
        var (roleRow, companionRow) = (Tables.roleTables[run.role], Tables.roleTables[run.partner]);
        // SetInfo runs at each opening and puts in new figures, so the old ones are destroyed
        // first or they would pile up in bg.
        role?.Destroy();
        parnter?.Destroy();
        role = Stand(roleRow, RoleFeet, scale: 1);
        parnter = Stand(companionRow, CompanionFeet, CompanionScale);
        if (parnter is not null)
            FigureTemplates.Dress(parnter, companionRow);
        Node.Get<Picture>("bg").Load(Tables.roleTables[run.scence].resource);

        Node.SetText("rolename/Label", TextOf(roleRow.name_text));
        Node.SetText("parntername/Label", TextOf(companionRow.name_text));
        RoleSelectView.Introduce(Node["roleinfo"], roleRow);
        RoleSelectView.Introduce(Node["parnterinfo"], companionRow);
        // The job and up to three skills match the four labels of the layout: a job with five
        // skills shows its name and the first three.
        string?[] names =
        [
            Tables.jobTables[run.job].name_text,
            .. run.jobSkill.Take(3).Select(id => DataProcess.getJobSkill(id).name_text),
        ];
        foreach (var (index, name) in names.Index())
            Node.SetText($"bottomdi/job{index + 1}/Label", TextOf(name));

        // The flags leave equipment, skills and the bag out of the values.
        var values = Enumerable
            .Range(0, Goods.Attributes.Count)
            .Select(type => GameData.GetAttri(type, GameType.Story, isEquip: false, isSkill: false, isBag: false));
        AttributeChart.Show(Node["bottomdi"][AttributeChart.Name], [.. values], RoleType.Role);
    }

    /// <summary>
    /// Gives null when no figure could be put, so callers must allow for that. Index 0 sends the
    /// figure behind the other children of bg; the companion is placed second and so ends up behind
    /// the role, with the cloud in front of both.
    /// </summary>
    Node? Stand(RoleEntity row, Vector2 feet, float scale) =>
        FigureTemplates
            .Put(row.resource, Node["bg"])
            ?.Scaled(scale)
            .At(feet.X, feet.Y)
            .Also(figure => figure.SiblingIndex = 0);

    void GotoBattle()
    {
        if (isEntering)
            return;
        // This check comes before isEntering is set, so after the tip the player can still go back
        // or try again.
        if (Tables.all_event.Count == 0)
        {
            Views.ShowTips("缺少可运行得事件库");
            return;
        }
        // Set before the transition starts, so a second tap on submit or a tap on back does
        // nothing until Show clears it.
        isEntering = true;
        // The steps are chained: the transition's callback opens the life's screen, and the
        // callback of that call closes this one.
        Run(Views.StartTransitionAni(() => Views.ShowView(Screens.WorldEventView, CloseSelf)));
    }

    void BackView()
    {
        // Any argument given to Show counts as a random pick, whatever its value. Such a pick
        // returns to the selection without arguments, and any other passes FromScenes.
        if (!isEntering)
            Views.ShowView(Screens.RoleSelectView, CloseSelf, args: israndom ? [] : [RoleSelectView.FromScenes]);
    }

    static void CloseSelf() => Views.CloseView(Screens.RoleSelectOverView);
}
