namespace Brisvane.Game;

/// <summary>The timing wheel: stop a circling pointer on its target, round after round.</summary>
public sealed partial class MiniGame1 : MiniGame
{
    /// <summary>How many degrees from the target a tap still counts.</summary>
    public const float Zone = 30;

    const float Radius = 195;
    const float DegreesPerSpeed = 5;

    // Qiu is a ball: the first is the pointer, the second the target.
    Node qiu1 = null!;
    Node qiu2 = null!;
    float qiu1Speed;
    float qiu2Speed;
    Hearts hearthor = null!;
    bool isRight = true;

    /// <summary>The pointer has entered the target's zone, and must not leave it.</summary>
    bool isClose;

    /// <summary>Rounds left.</summary>
    int gametime;

    /// <summary>Degrees between the pointer and the target.</summary>
    public float Distance => DistanceTo(qiu2.Rotation);

    protected override int VideoRequest => 500001;

    int Rounds => _interactGameEntity.value1.Items().Length;

    protected override void Init()
    {
        (qiu1, qiu2, hearthor) = (Node["di/bg/lun/qiu1"], Node["di/bg/lun/qiu2"], Node.Get<Hearts>("di/hor"));
        Node.OnTap("di/bg/startBtn", Start);
        Node.OnTap("di/submit", WinByVideo);
        Node.OnTap("di/cancel", Lose);
        // The press counts, not the release: the pointer crosses the zone in a fraction of a second.
        EventTriggerListener.Get(Node["di/clickview"]).onDown = _ => Tap();
    }

    protected override void SetUp()
    {
        var game = _interactGameEntity;
        Node.Get<Picture>("di/bg/di").Load(game.res, nativeSize: true);
        qiu2Speed = 0;
        Rest();
        hearthor.Refill(game.chance.AsInt());
        OfferPeeks(Node["di/hor2"]);
        float shrink = game.shrink.IsSet() ? game.shrink.AsFloat() : 1;
        qiu1["Image (1)"].Y = qiu2["Image (2)"].Y = shrink * Radius;
        Node["di/bg/lun/track"].SetScale(shrink);
    }

    protected override void OnFixedStep()
    {
        Turn(qiu1, qiu1Speed);
        Turn(qiu2, qiu2Speed);
        if (qiu1Speed != 0 && Distance < Zone)
            isClose = true;
        else if (isClose && Distance >= Zone)
            Fail();
    }

    static void Turn(Node ball, float speed) =>
        ball.Rotation = ((ball.Rotation + speed * App.FixedStepSeconds * DegreesPerSpeed) % 360 + 360) % 360;

    float DistanceTo(float angle)
    {
        float apart = Math.Abs(qiu1.Rotation - angle);
        return apart > 270 ? 360 - apart : apart;
    }

    void Start()
    {
        ShowRunning(true);
        (isRight, isClose, gametime) = (true, false, Rounds);
        BeginRound();
    }

    void BeginRound()
    {
        int round = Rounds - gametime;
        (qiu1Speed, qiu2Speed) = (Speed(60, _interactGameEntity.value1), Speed(30, _interactGameEntity.value2));
        Node.SetText("di/bg/round/Label", $"{round + 1} / {Rounds}");

        float Speed(float scale, string? times) =>
            times.Items().ElementAtOrDefault(round).AsFloat() is not 0 and var time
                ? (isRight ? scale : -scale) / time
                : 0;
    }

    void Tap()
    {
        qiu1Speed = 0;
        if (Distance > Zone)
        {
            Fail();
            return;
        }
        SoundControll.PlayEffect(Sounds.RoundWon);
        isRight = !isRight;
        if (--gametime <= 0)
        {
            Win(1);
            return;
        }
        PlaceTarget();
        BeginRound();
    }

    void Fail()
    {
        SoundControll.PlayEffect(Sounds.RoundLost);
        Rest();
        hearthor.Spend();
        if (hearthor.Left == 0)
            Lose();
    }

    /// <summary>Back to before the start; a turning target goes on turning.</summary>
    void Rest()
    {
        qiu1.Rotation = qiu1Speed = 0;
        ShowRunning(false);
        PlaceTarget();
    }

    void PlaceTarget()
    {
        int angle = App.Random.Next(360);
        while (DistanceTo(angle) < Zone)
            angle = App.Random.Next(20, 320);
        (qiu2.Rotation, isClose) = (angle, false);
    }

    void ShowRunning(bool running)
    {
        qiu1.Shown = Node["di/clickview"].Shown = Node["di/bg/round"].Shown = running;
        foreach (string control in (string[])["di/bg/startBtn", "di/cancel", "di/hor2", "di/submit"])
            Node[control].Shown = !running;
    }
}
