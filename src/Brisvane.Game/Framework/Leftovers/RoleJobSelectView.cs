/*
 * Runs the job picker, which has two states: select is null while all jobs stand on the ring, and
 * holds the node of the chosen one otherwise. A click goes through jobClick to Select or PutBack,
 * which build the animation and return it to be kept in motion, so that the next click can
 * complete it first. Init has to come before any click, since it fetches the nodes and buttons.
 * The scene carousel runs beside this and only marks its cards.
 */
namespace Brisvane.Game.Framework.Leftovers;

/// <summary>A job picker that no screen leads to: a tapped job moves to the middle and its branches light up.</summary>
public sealed partial class RoleJobSelectView : UI
{
    const int JobCount = 5;
    const float MoveSeconds = 0.6f;
    const float FadeSeconds = 0.3f;

    public readonly List<Node> jobList = [];

    Node[] horJobs = [];
    Button scenceleftarrow = null!;
    Button scencerightarrow = null!;
    Node scencerect = null!;
    RotationView _rotationView = null!;
    Button[] jobs = [];
    Picture[] lines = [];
    Picture[] branchjobs = [];
    Node movePos = null!;
    Node? select;
    /// <summary>
    /// The chosen job's place on the ring, which has a meaning only while select is set.
    /// </summary>
    Vector2 selectAgoPos;
    Sequence? motion;

    /// <summary>Selects a job or, when one is selected, puts that one back, whichever is clicked.</summary>
    public void jobClick(int index)
    {
        // A job that is still on its way back would take a point of that way for its place.
        motion?.Complete();
        if (select is null)
            motion = Select(select = jobs[index].Node);
        else
            (motion, select) = (PutBack(select), null);
    }

    public void SetView() { }

    protected override void Init()
    {
        // The nodes count from 1 and the arrays from 0, so jobs[0] is the node job1.
        horJobs = Numbered("horgroup/job", 4, node => node);
        scencerect = Node["scenceselct/rect"];
        jobs = Numbered("jobgroup/job", JobCount, node => node.Get<Button>());
        lines = Numbered("jobgroup/line", JobCount, node => node.Get<Picture>());
        branchjobs = Numbered("jobgroup/branchjob", JobCount, node => node.Get<Picture>());
        movePos = Node["jobgroup/pos"];

        _rotationView = Node.Get<RotationView>("scenceselct");
        _rotationView.Init(
            onselect: (slot, _) => Mark(slot, isSelected: true),
            offselect: (slot, _) => Mark(slot, isSelected: false),
            setTrans: (_, _) => { },
            posXs: 190,
            scales: 0.68f,
            items: ["1", "2", "3", "4"],
            select: 0
        );
        scenceleftarrow = Node.OnTap("scenceselct/leftarrow", _rotationView.LeftNext);
        scencerightarrow = Node.OnTap("scenceselct/rightarrow", _rotationView.RightNext);
        jobs.ForEach((job, index) => job.Clicked.Add(() => jobClick(index)));
    }

    protected override void HideView() { }

    static void Mark(Node slot, bool isSelected) =>
        (slot["mask"].Shown, slot["select"].Shown) = (!isSelected, isSelected);

    T[] Numbered<T>(string path, int count, Func<Node, T> take) =>
        [.. Enumerable.Range(1, count).Select(number => take(Node[path + number]))];

    Sequence Select(Node job)
    {
        // Taken before the move starts, as PutBack needs the place on the ring.
        selectAgoPos = job.Position;
        foreach (var picture in lines.Concat(branchjobs))
        {
            // The layout hides these pictures. They are made transparent before they are shown, so
            // that they fade in instead of popping up.
            picture.Color = Color.White.WithAlpha(0);
            picture.Node.Show();
        }
        // The job moves from 0 to 0.6 seconds while the others fade out until 0.3. Lines and
        // branches start at 0.6, when the job has arrived.
        var sequence = new Sequence(Node).Append(job.MoveTo(movePos.Position, MoveSeconds));
        FadeOthers(sequence, job, opacity: 0, at: 0);
        return FadeLines(sequence.AppendInterval(0.2f), alpha: 1, at: MoveSeconds);
    }

    Sequence PutBack(Node job)
    {
        // The way back starts with the lines and branches fading out. The job moves from 0.4 to
        // 1.0 seconds, and the others return from 0.8, shortly before it arrives.
        var sequence = new Sequence(Node).AppendInterval(0.4f).Append(job.MoveTo(selectAgoPos, MoveSeconds));
        FadeOthers(sequence, job, opacity: 1, at: 0.8f);
        return FadeLines(sequence, alpha: 0, at: 0);
    }

    void FadeOthers(Sequence sequence, Node job, float opacity, float at)
    {
        foreach (var other in jobs.Where(other => other.Node != job))
            sequence.Insert(at, other.Node.FadeTo(opacity, FadeSeconds));
    }

    Sequence FadeLines(Sequence sequence, float alpha, float at)
    {
        lines.ForEach(line => sequence.Insert(at, line.FadeTo(alpha, 0.6f).Eased(Ease.OutBack)));
        branchjobs.ForEach(branch => sequence.Insert(at, branch.FadeTo(alpha, 0.4f).Eased(Ease.OutBack)));
        return sequence;
    }
}
