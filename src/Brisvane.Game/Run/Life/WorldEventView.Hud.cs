/*
 * Fills the skill chips, attribute rows, equipment buttons and standing figures from the life in
 * progress. ShowLife does the whole job when the screen opens; ShowValues repeats what goods and
 * buffs can change, and drops and equipment changes refresh the attributes and skills too. Text
 * reaches its nodes by path, so the names used here must match those built in the layout. The
 * figures share one switch position, which ChangeRole advances and RemoveFigures resets, and a
 * pause that OnFrame counts down.
 */
namespace Brisvane.Game;

// Who is living this life: job, skills, attributes, equipment and the figures.
public sealed partial class WorldEventView
{
    const float FigureSwitchPause = 1;

    /// <summary>A human form stands a little smaller here than it is drawn, so that what it holds out keeps clear of the attributes.</summary>
    const float HumanFormFit = 0.9f;

    /// <summary>
    /// The position is the attribute's number for GetAttri and SkillName, and ShowLife pairs it
    /// with Goods.Attributes for the icon, so the order cannot change here alone. The text is the
    /// name of the row's node.
    /// </summary>
    static readonly string[] AttributeRows = ["str", "intell", "health", "rich"];
    static readonly string[] EmptyBookSlots = ["第四技能槽位", "第五技能槽位", "第六技能槽位", "第七技能槽位"];

    Node? roleGoj;
    Node? partnerGoj;

    /// <summary>The companion's second form, if it has one.</summary>
    Node? partner2Goj;

    /// <summary>Which of the <see cref="Figures"/> is shown.</summary>
    int changerole_type;

    float changeRoleTime = FigureSwitchPause;

    /// <summary>In the order of the switch. A figure whose template is missing still has its turn.</summary>
    Node?[] Figures => partner2Goj is null ? [roleGoj, partnerGoj] : [roleGoj, partnerGoj, partner2Goj];

    /// <summary>Refreshes all that goods and buffs can change.</summary>
    public void ShowValues()
    {
        SetEnergy();
        SetRoleAttri();
        ChangeSkill();
    }

    public void SetRoleAttri()
    {
        foreach (var (attribute, row) in AttributeRows.Index())
            Node.SetText(
                $"bottom/verlayout/{row}/value",
                $"{LocalDataMgr.GetInstance.SkillName[attribute]}：{GameData.GetAttri(attribute, GameType.Story)}"
            );
    }

    public void ChangeSkill()
    {
        // The layout builds jobskill1 to jobskill3, so places 0 to 2 have a chip.
        foreach (var (place, skill) in Life.jobSkill.Index())
            Node.SetText(
                $"top/topgrid/jobskill{place + 1}/Label",
                $"{SkillName(skill)} {GameData.GetJobSkill(skill, GameType.Story)}"
            );
        // Place 0 writes to roleskill1 and place 3 to roleskill4. Text and ink are both set on
        // each pass, because a slot may have gained or lost its book since the last one.
        foreach (var (place, empty) in EmptyBookSlots.Index())
        {
            var book = GameData.GetRoleSkill(place, GameType.Story);
            var label = Node.Get<Label>($"top/topgrid/roleskill{place + 1}/Label");
            label.Text = book is null ? empty : $"{SkillName(book.goodID)} {book.goodNum}";
            label.Color = SlotInk(filled: book is not null);
        }
    }

    /// <param name="type">A <see cref="WeaponKind"/>.</param>
    public void SetWeapon(int type)
    {
        var button = Node[type == WeaponKind.Weapon ? "bottom/lunBg/equip" : "bottom/lunBg/good"];
        var worn = LocalDataMgr.GetInstance.Equipped(
            type,
            type == WeaponKind.Weapon ? Life.selectEquip : Life.selectbaowu
        );
        button["WeaponBg"].Shown = worn is not null;
        button["icon"].Shown = worn is null;
        if (worn is not null)
            Tables.SetWeaponTrans(button["WeaponBg"], worn);
        SetRoleAttri();
        ChangeSkill();
    }

    static string SkillName(string id) => TextOf(Tables.jobSkillTables.Row(id)?.name_text);

    void ShowLife()
    {
        Node.SetText("top/topgrid/job/Label", TextOf(Tables.jobTables.Row(Life.job)?.name_text));
        SetWeapon(WeaponKind.Weapon);
        SetWeapon(WeaponKind.Treasure);
        foreach (var (row, attribute) in AttributeRows.Zip(Goods.Attributes))
            Node.Get<Picture>($"bottom/verlayout/{row}/icon").LoadGoodsIcon(Tables.goodsTables.Row(attribute));
        Node.Get<Picture>("bg").Load(Tables.roleTables.Row(Life.scence)?.resource);

        // The old figures go first: the assignments below would otherwise drop nodes that still
        // have to be destroyed.
        RemoveFigures();
        roleGoj = AddFigure(Tables.roleTables.Row(Life.role)?.resource)?.At(-236, -400);
        if (Tables.roleTables.Row(Life.partner) is not { } companion)
            return;
        partnerGoj = AddFigure(companion.resource);
        if (partnerGoj is not null)
        {
            FigureTemplates.Dress(partnerGoj, companion);
            partnerGoj.At(-258, -262).Hidden().Scale = new Vector2(-1, 1);
        }
        // A drawing at scale 1 ends up at 0.4 × 0.9 = 0.36. Without a partner_resource AddFigure
        // returns null, and both lines do nothing.
        partner2Goj = AddFigure(companion.partner_resource)?.Scaled(0.4f).At(-236, -80).Hidden();
        partner2Goj?[companion.partner_resource!].Scale *= HumanFormFit;
    }

    Node? AddFigure(string? resource)
    {
        if (!resource.IsSet() || FigureTemplates.Put(resource, Node["bottom"]) is not { } figure)
            return null;
        // Index 0 of this box is the aura, so a figure stands over the glow and behind the
        // attribute panel and the buttons.
        figure.SiblingIndex = 1;
        return figure;
    }

    void ChangeRole()
    {
        if (changeRoleTime > 0)
            return;
        Figures[changerole_type]?.Hide();
        changerole_type = (changerole_type + 1) % Figures.Length;
        Figures[changerole_type]?.Show();
        changeRoleTime = FigureSwitchPause;
    }

    void RemoveFigures()
    {
        fighter?.Destroy();
        foreach (var figure in Figures)
            figure?.Destroy();
        fighter = roleGoj = partnerGoj = partner2Goj = null;
        // Left at 2, the position would fall outside the two Figures of a next life whose
        // companion has no second form.
        changerole_type = 0;
    }
}
