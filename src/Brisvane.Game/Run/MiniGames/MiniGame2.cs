/*
 * Runs the combination lock. SetUp loads the picture, readies the digit wheels and refills the
 * hearts, and a tap on start compares what the wheels read with the record's value1. A match wins
 * the full reward through the base class; a miss costs a heart, and losing the last one loses the
 * game. Nothing resets the wheels between tries.
 */
namespace Brisvane.Game;

/// <summary>The combination lock: set three wheels to the code that the picture hides.</summary>
public sealed partial class MiniGame2 : MiniGame
{
    const int Wheels = 3;
    const float DigitSpacing = 75;

    static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>
    /// Entered joins the digits in the order of this list, so that order is the order of the code.
    /// </summary>
    readonly List<Node> numinputs = [];
    Hearts heartHor = null!;

    /// <summary>What the wheels read.</summary>
    public string Entered => string.Concat(numinputs.Select(wheel => wheel.Get<RotationView>("bg").GetNowSelect()));

    protected override int VideoRequest => 500002;

    protected override void Init()
    {
        heartHor = Node.Get<Hearts>("di/hor");
        Node.OnTap("di/start", Try);
        Node.OnTap("di/submit", WinByVideo);
        Node.OnTap("di/cancel", Lose);
    }

    protected override void SetUp()
    {
        Node.Get<Picture>("di/tiprect/show").Load(_interactGameEntity.res);
        // Suodi is the body of the lock.
        var body = Node["di/suodi"];
        for (int place = 0; place < Wheels; place++)
        {
            var wheel = Util.PoolObject(place, numinputs, body["numinputicon"], body).Get<RotationView>("bg");
            wheel.Init((_, _) => { }, (_, _) => { }, DrawDigit, DigitSpacing, 0, [.. Digits], 0, isX: false);
            wheel.Node.Get<Button>("up").Clicked.Set(wheel.LeftNext);
            wheel.Node.Get<Button>("down").Clicked.Set(wheel.RightNext);
        }
        heartHor.Refill(_interactGameEntity.chance.AsInt());
        OfferPeeks(Node["di/hor2"]);
    }

    static void DrawDigit(Node slot, int digit) => slot.Get<Picture>().LoadFromAtlas("codeatlas", $"code_{digit}");

    void Try()
    {
        // Both sides are compared as text, so leading zeros count: items 0, 4 and 7 match only
        // wheels that read 047, in that order.
        if (Entered == string.Concat(_interactGameEntity.value1.Items()))
        {
            SoundControll.PlayEffect(Sounds.RoundWon);
            Win(1);
            return;
        }
        SoundControll.PlayEffect(Sounds.RoundLost);
        Rattle(Node["di/suodi"]);
        // The game is lost only by a try that did spend a heart and left none.
        if (heartHor.Spend() && heartHor.Left == 0)
            Lose();
    }
}
