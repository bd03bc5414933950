/*
 * Builds the last screen before a life: the scene, two introductions, two names, the job with its
 * skills, and the attribute chart. The figures are not in this tree; Stand puts them into bg at
 * RoleFeet and CompanionFeet. SetInfo writes the job into job1 and its skills into job2 to job4,
 * each through a child named Label.
 */
namespace Brisvane.Game;

public sealed partial class RoleSelectOverView
{
    const float CompanionScale = 1.2f;

    /// <summary>
    /// The cloud follows the role's feet in both directions, but the name chips take only X from
    /// these points. A change of Y moves a figure and leaves its name where it was.
    /// </summary>
    static readonly Vector2 RoleFeet = new(-208, -145);
    static readonly Vector2 CompanionFeet = new(186, -172);

    [Template(ViewManager.TemplateFolder + "roleselectoverview")]
    static Node Layout() =>
        Ui.Screen(
            "roleselectoverview",
            Ui.Group("bg", Ui.Art("cloud", "hub_cloud").At(RoleFeet.X + 10, RoleFeet.Y - 4))
                .Has(new Picture { Sprite = Ui.Sprite("scene_3002") }),
            Ui.ScreenTitle("此去一生"),
            Ui.Panel("roleinfo", 332, 232).At(-173, 428).With(RoleSelectView.Introduction(284, 232, 24)),
            Ui.Panel("parnterinfo", 332, 232).At(173, 428).With(RoleSelectView.Introduction(284, 232, 24)),
            Ui.Chip("rolename", "", 160).At(RoleFeet.X, -214),
            Ui.Chip("parntername", "", 160).At(CompanionFeet.X, -214),
            Ui.Panel("bottomdi", 678, 296)
                .At(0, -396)
                .With(
                    Ui.Title("job1", "", 280).At(-160, 88),
                    Skill("job2").At(-160, 16),
                    Skill("job3").At(-160, -42),
                    Skill("job4").At(-160, -100),
                    AttributeChart.Layout(148).At(170, 0)
                ),
            Ui.Group("bottom", Ui.BackButton(), Ui.Button("submit", "入世", ButtonKind.Main, 360).At(0, -600))
        );

    static Node Skill(string name) =>
        Ui.Chip(name, "", 220, 50).Also(chip => chip.Get<Label>("Label").FontSize = Theme.Light.Size);
}
