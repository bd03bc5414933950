/*
 * Turns the scene carousel through a full circle and measures the labels on its larger cards.
 * Faults are collected in a list, so one run reports them together.
 */
namespace Brisvane.Game.Tests;

public class SceneCardTests
{
    const float SmallestText = 20;

    [Fact]
    public void Every_story_card_tells_its_facts_legibly_in_front_and_at_either_side()
    {
        using var game = Session.AtHub().OpenSetup().SetupTab("job");
        var ring = game[Session.SceneCards].Get<RotationView>();
        List<string> faults = [];

        // One full turn brings every story to the front and to both sides.
        foreach (string _ in ring.ScenceString)
        {
            game.Tap(Session.SceneCards + "/leftarrow").Wait(0.5);
            // Cards at half scale or less are skipped.
            foreach (var card in ring.showgoj.Where(card => card.Scale.X > 0.5f))
            foreach (var fact in card["ShowSceneInfo"].All<Label>())
            {
                string where = $"\"{fact.Text}\" at scale {card.Scale.X}";
                // Drawn width over layout width gives the real scale, parents included. A text
                // height of 30 at scale 0.8 gives 30 / 1.2 × 0.8 = 20, which just passes.
                float scale = fact.Node.WorldRect.Size.X / fact.Node.Width;
                if (fact.Text == "" || fact.Lines.Count() != 1 || fact.Overflows)
                    faults.Add($"{where} is not one line that fits");
                else if (fact.TextSize.Y / 1.2f * scale < SmallestText)
                    faults.Add($"{where} is drawn at {fact.TextSize.Y / 1.2f * scale:0.#}");
                if (!card.WorldRect.Contains(fact.Node.WorldRect))
                    faults.Add($"{where} runs out of its card");
            }
        }
        Assert.Empty(faults);
    }
}
