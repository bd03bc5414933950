/*
 * Moves the job buttons along an endless ribbon, by a drift in OnFrame or by the player's drag.
 * BuildRibbon makes three runs and binds taps, bobs and drag handlers; LabelRibbon then assigns
 * the jobs. Both kinds of movement go through MoveJobs, which takes a button past one end round to
 * the other and gives it a new job. A button keeps its index in jobs, so its tap handler and bob
 * stay valid. Both movements stop while select is set.
 */
namespace Brisvane.Game;

// The endless ribbon on which the jobs drift past: three runs of the layout's six buttons.
public sealed partial class RoleSelectView
{
    public const string sprieName = "职业选择框";
    const string OutlinePrefix = "vfx_select_outline0";
    const int RunLength = 6;
    const int RibbonLength = 3 * RunLength;
    const float speed = 10;

    /// <summary>The farthest that the ribbon moves between two looks at its ends.</summary>
    const float LongestMove = 60;

    /// <summary>A button that is wholly this far from the middle goes round to the other end.</summary>
    const float RibbonEdge = 1125 + 50;

    readonly List<Node> jobs = [];
    readonly List<Tween> jobTweeners = [];
    Node jobgroup = null!;

    /// <summary>Wraps to the left end, less those to the right end.</summary>
    int moveIndex;
    bool isDrag;
    Vector2 startPos;

    protected override void OnFrame()
    {
        if (onselectType == SetupTab.JobAndScene && !isDrag && select == NoPick)
            MoveJobs(speed * App.Delta);
    }

    void BuildRibbon()
    {
        jobgroup = Node["bg/jobSelect/jobgroup"];
        // Must come before LabelRibbon, which replaces the names looked up here.
        Node[] run = [.. Enumerable.Range(1, RunLength).Select(number => jobgroup[$"job{number}"])];
        // The gaps add up to 681, so a run shifted by that joins without a seam: 290 + 111 is 401,
        // as is -280 + 681.
        jobs.AddRange([.. CopiesAt(-posX.Sum()), .. run, .. CopiesAt(posX.Sum())]);
        Array.ForEach(run, button => button.BringToFront());
        foreach (var (index, button) in jobs.Index())
        {
            button.Get<Button>().Clicked.Add(() => TapJob(index));
            SetTwenners(index, Bobs[index % RunLength].Height, Bobs[index % RunLength].Seconds);
        }
        BindPicks();
        var area = EventTriggerListener.Get(jobgroup);
        (area.onBeginDrag, area.onDrag, area.onEndDrag) = (OnBeginDrag, OnDrag, OnEndDrag);

        Node[] CopiesAt(float shift) => [.. run.Select(button => button.Copy(jobgroup).At(button.X + shift, button.Y))];
    }

    void LabelRibbon()
    {
        foreach (var (index, button) in jobs.Index())
            Label(button, index);
    }

    /// <param name="turn">The job's place in the endless sequence; it may be negative.</param>
    void Label(Node button, int turn)
    {
        // With 4 jobs, turn -1 gives 3 and turn 18 gives 2. An empty hasJobs would divide by zero.
        var job = hasJobs[(turn % hasJobs.Count + hasJobs.Count) % hasJobs.Count];
        button.Name = job.ID;
        button[0].Get<Label>().Text = TextOf(job.name_text);
        button[0].Get<Picture>("emblem").LoadFromAtlas(Atlases.Cast, "job_" + job.ID);
        button.Get<Picture>().LoadFromAtlas(Atlases.Cast, sprieName + job.quality);
        button.Get<Picture>().SetNativeSize();
        SetJobEffect(button, job.quality);
    }

    void SetJobEffect(Node button, int quality)
    {
        HideEffects(button);
        string name = OutlinePrefix + quality;
        // A copied outline stays on the button for reuse; a quality without a prototype shows
        // none.
        var outline =
            button.Find(name) ?? Node["specialEffect"].Find(name)?.Copy(button).Scaled(OutlineScale(quality)).At(0, 0);
        outline?.Show();
    }

    static void HideEffects(Node button)
    {
        foreach (var effect in button.Children.Skip(1))
            effect.Hide();
    }

    /// <summary>
    /// Changes Y alone, so it does not disturb MoveJobs, which changes X.
    /// </summary>
    void SetTwenners(int i, int posY, int time) => jobTweeners.Add(jobs[i].MoveY(jobs[i].Y + posY, time).Yoyo());

    void PauseTweeners(bool isPause)
    {
        foreach (var bob in jobTweeners)
            if (isPause)
                bob.Pause();
            else
                bob.Play();
    }

    void OnBeginDrag(PointerEvent pointer)
    {
        // Keeps the offset already covered when the drag begins, so that the ribbon does not jump
        // by it.
        if (select == NoPick)
            (isDrag, startPos) = (true, pointer.Position - pointer.PressPosition);
    }

    void OnDrag(PointerEvent pointer)
    {
        if (select != NoPick)
            return;
        var offset = pointer.Position - pointer.PressPosition;
        // Steps of at most 60 stay under the smallest gap, 65, so neighbours of equal width go
        // round one at a time; 150 goes as 60, 60 and 30.
        for (float rest = offset.X - startPos.X; rest != 0; )
        {
            float step = Math.Clamp(rest, -LongestMove, LongestMove);
            MoveJobs(-step);
            rest -= step;
        }
        startPos = offset;
    }

    void OnEndDrag(PointerEvent pointer) => isDrag = false;

    /// <param name="movePos">How far left; negative for right.</param>
    void MoveJobs(float movePos)
    {
        foreach (var button in jobs)
            button.X -= movePos;
        for (int i = 0; i < RibbonLength; i++)
        {
            var button = jobs[i];
            float edge = RibbonEdge + button.Width / 2;
            if (button.X <= -edge)
            {
                int before = (i + RibbonLength - 1) % RibbonLength;
                button.X = jobs[before].X + posX[before % RunLength];
                // The right end holds turn 17 - moveIndex, so the first button to arrive there
                // gets 18 and the next 19.
                Label(button, RibbonLength - moveIndex--);
            }
            if (button.X >= edge)
            {
                button.X = jobs[(i + 1) % RibbonLength].X - posX[i % RunLength];
                // The left end holds turn -moveIndex, so the first arrival gets -1 and the next
                // -2.
                Label(button, -1 - moveIndex++);
            }
        }
    }
}
