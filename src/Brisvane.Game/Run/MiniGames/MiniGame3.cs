/*
 * Counts shakes until the record's number is reached. OnFrame compares the acceleration with the
 * last reading, a big enough jump adds one to the count, and ShowProgress then redraws the bar and
 * wins outright at the full count. The cancel button wins too, with the share reached so far.
 * SetUp resets the count, while the last reading and the rest timer carry over from one game to
 * the next.
 */
namespace Brisvane.Game;

/// <summary>The shake game. It cannot be lost: stopping early earns a share of the reward.</summary>
public sealed partial class MiniGame3 : MiniGame
{
    /// <summary>The change of acceleration, in g, that counts as a shake.</summary>
    const float distance = 3;

    const float RestSeconds = 0.7f;

    PeekSlot reward1 = null!;
    PeekSlot reward2 = null!;
    GoodIcon? prize;

    /// <summary>The label of the progress.</summary>
    string ShuoMingName = "";

    /// <summary>Shakes counted.</summary>
    int CurrentYaoHuangNumber;

    int MaxClickNumber;
    Vector3 lastReading;

    /// <summary>Seconds until the next reading.</summary>
    float time;

    protected override int VideoRequest => 500000;

    /// <summary>
    /// With 3 of 12 shakes this is 0.25. A maximum of zero counts as done and gives 1, which also
    /// avoids dividing by zero.
    /// </summary>
    float Share => MaxClickNumber > 0 ? (float)CurrentYaoHuangNumber / MaxClickNumber : 1;

    protected override void Init()
    {
        (reward1, reward2) = (Node.Get<PeekSlot>("rewardinfo1"), Node.Get<PeekSlot>("rewardinfo2"));
        Node.OnTap("submit", WinByVideo);
        Node.OnTap("cancel", () => Win(Share));
    }

    protected override void SetUp()
    {
        var game = _interactGameEntity;
        reward1.Wrap();
        reward2.Wrap();
        (CurrentYaoHuangNumber, MaxClickNumber) = (0, game.variable.AsInt());
        ShuoMingName = TextOf(game.des);
        Node.Get<Picture>("bg").Load(game.res);
        // Both parcels describe the first stack of the roll only. After an empty roll this is
        // null, and their texts are blank.
        prize = RollPreview().FirstOrDefault();
        reward2.Text = prize is null ? "" : RunGoods.Caption(prize);
        ShowProgress();
    }

    protected override void OnFrame()
    {
        // The timer holds back readings only after a counted shake. During that rest lastReading
        // stays as it was, so the next change is measured against the reading that made the shake.
        if ((time -= App.Delta) >= 0)
            return;
        var change = App.Input.Acceleration - lastReading;
        lastReading = App.Input.Acceleration;
        // A rise of more than 3 on either X or Y is enough; Z plays no part.
        if (change.X <= distance && change.Y <= distance)
            return;
        CurrentYaoHuangNumber++;
        Rattle(Node["bg"]);
        ShowProgress();
        if (_interactGameEntity.sound_res is { Length: > 0 } sound)
            SoundControll.PlayEffect(sound);
        time = RestSeconds;
    }

    void ShowProgress()
    {
        Node.SetText("bg/loadinginfo", $"{ShuoMingName}{CurrentYaoHuangNumber}/{MaxClickNumber}");
        Node.Get<Picture>("bg/loadingrect/loading").Fill = Share;
        // This also ends the game, so whatever it needs must be set before ShowProgress is called.
        // Below the full count the maximum is above zero, so the division holds. The amount is
        // rounded down: 3 of 8 shakes for a stack of 10 give 3.75 and show 3.
        if (CurrentYaoHuangNumber >= MaxClickNumber)
            Win(1);
        else
            reward1.Text = prize is null
                ? ""
                : $"{RunGoods.Name(prize)}+{Math.Floor((double)prize.goodNum * CurrentYaoHuangNumber / MaxClickNumber)}";
    }
}
