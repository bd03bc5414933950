/*
 * Runs the set-up screen, whose three tabs slide between two poses. Init binds the buttons,
 * toggles and carousels; Show reloads the lists, picks the first role and companion and opens on
 * the roles, if asked by way of the scenes. Roles and companions take turns in roleCarousel, so a
 * switch between those two tabs reads the selected card into roleSelectStr or partnerStr before
 * the cards are replaced. The tab methods ask BeginSwitch whether there is anything to do, and
 * Slide moves the panels while a mask is shown.
 */
namespace Brisvane.Game;

/// <summary>Where a life is set up: a role, a companion, a job with three of its skills, and a story scene.</summary>
public sealed partial class RoleSelectView : UI
{
    /// <summary>The argument that opens the screen on the scenes, from where it slides to the roles.</summary>
    public const string FromScenes = "1";

    const float Spacing = 190;
    const float SideScale = 0.68f;
    const float SlideSeconds = 0.8f;
    const float RevealSeconds = 3.5f;

    // The places in the list of scenes that the screen opens on: without an argument, and with one.
    const int UsualScene = 1;
    /// <summary>
    /// Places count from 0, and SetUpScenes lowers one that lies past the end of the list.
    /// </summary>
    const int FestivalScene = 3;

    readonly VideoOffer video = new();
    List<string> hasRole = [];
    List<string> hasPartner = [];
    List<string> hasScence = [];
    List<JobEntity> hasJobs = [];
    string roleSelectStr = "";
    string partnerStr = "";
    /// <summary>
    /// None matches no tab, so the first switch gets past the test in BeginSwitch.
    /// </summary>
    SetupTab onselectType = SetupTab.None;
    Toggle roleToggle = null!;
    Toggle partnertoggle = null!;
    Toggle jobtoggle = null!;
    RotationView roleCarousel = null!;
    RotationView sceneCarousel = null!;
    Node mask = null!;
    Tween? slide;

    enum SetupTab
    {
        None = -1,
        Roles = 1,
        Companions = 2,
        JobAndScene = 3,
    }

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        video.Listen();
        // A finished random pick leaves this set when it closes the screen, so without the reset
        // neither start button would respond on the next visit.
        isCommitting = false;
        LeaveDetails();
        DataProcess.ClearBattle();
        // The first role and the first companion become the picks below, so neither of these two
        // lists may be empty.
        hasRole = DataProcess.GetHasBattle(RoleType.Role);
        hasPartner = DataProcess.GetHasBattle(RoleType.Companion);
        hasScence = DataProcess.GetHasBattle(RoleType.Scene);
        hasJobs = DataProcess.getHasJob();
        LoadScenePictures();
        (roleSelectStr, partnerStr) = (hasRole[0], hasPartner[0]);

        // Only the presence of an argument counts; its text is not compared with FromScenes.
        bool fromScenes = args.Length > 0;
        SetUpScenes(fromScenes ? FestivalScene : UsualScene);
        // Puts the panels in the job pose at once, so that the animated switch to the roles has
        // somewhere to slide from.
        if (fromScenes)
            JobTOggleSlect(isOn: true, animated: false);
        roleToggleSelct(isOn: true, animated: fromScenes);
        // The current tab is already Roles here, so the handler behind this toggle stops in
        // BeginSwitch.
        roleToggle.IsOn = true;
        ResetJob();
        // roleToggleSelct returns early if Roles was already the current tab, so the cards are
        // filled from the new lists here too.
        FillWithRoles();
        // The figures that the cards now hold are rasterised on workers while the frame goes on.
        Renderer.Prepare(Node, App.PixelsPerUnit);
        if (Account is { isNewBattle: true, isNewPlayer: true })
            Views.ShowView(Screens.XinShouYinDaoView, null, XinShouYinDaoView.RunSetup);
    }

    protected override void Init()
    {
        mask = Node["mask"].Hidden();
        roleCarousel = BindCarousel("roleselct");
        sceneCarousel = BindCarousel("bg/jobSelect/scenceselct");
        foreach (var (slot, card) in roleCarousel.showgoj.Index())
            roleCarousel.Node.OnClick(card.Name, () => ClickRole(slot));
        foreach (var card in sceneCarousel.showgoj)
            card.OnTap("Button", OpenStory);

        Node.OnTap(
            "bottom/backgame",
            () => Views.ShowView(Screens.MainView, () => Views.CloseView(Screens.RoleSelectView))
        );
        Node.OnClick("bottom/back", BackClick);
        Node.OnTap("bottom/submit", GotoBattle);
        Node.OnClick("bottom/randomButton", RandomBattle);
        roleToggle = Node.OnTurnedOn("selectHor/roletoggle", () => roleToggleSelct(isOn: true, animated: true));
        partnertoggle = Node.OnTurnedOn("selectHor/partnertoggle", () => PatnerToggleSelect(isOn: true));
        jobtoggle = Node.OnTurnedOn("selectHor/jobtoggle", () => JobTOggleSlect(isOn: true, animated: true));
        BuildRibbon();
    }

    /// <summary>
    /// Ends what Show began: the listening for videos, and a reveal that may still be waiting for
    /// its timer.
    /// </summary>
    protected override void HideView()
    {
        HideLottery();
        video.StopListening();
    }

    RotationView BindCarousel(string path)
    {
        var carousel = Node.Get<RotationView>(path);
        carousel.Node.OnClick("leftarrow", carousel.LeftNext);
        carousel.Node.OnClick("rightarrow", carousel.RightNext);
        return carousel;
    }

    /// <summary>
    /// The place is capped at the last scene: place 3 in a list of three becomes 2.
    /// </summary>
    void SetUpScenes(int place)
    {
        EmptySlots();
        sceneCarousel.Init(
            SelectScene,
            UnselectScene,
            DrawScene,
            Spacing,
            SideScale,
            hasScence,
            Math.Min(place, hasScence.Count - 1)
        );
        LabelRibbon();
        RevealNewRole();
    }

    void RevealNewRole()
    {
        // Cancels the timer of an earlier reveal, which could otherwise hide this one too soon.
        HideLottery();
        var role = Tables.roleTables.Row(Account.hasLock);
        // Cleared as soon as the row is read, so that the next opening does not reveal the same
        // role again. The save follows once the picture has loaded.
        Account.hasLock = "";
        if (role is null)
            return;
        Views.res.LoadSpritePrefab(
            role.resource + ResourceManager.StillSuffix,
            picture =>
            {
                Node.Get<Picture>("vfx_lottery/role").Sprite = picture;
                Node.SetText("vfx_lottery/name/Label", TextOf(role.name_text));
                Node["vfx_lottery"].Show();
                After(RevealSeconds, HideLottery);
                DataProcess.SaveGameData();
            }
        );
    }

    void HideLottery()
    {
        CancelCalls(HideLottery);
        Node["vfx_lottery"].Hide();
    }

    void roleToggleSelct(bool isOn, bool animated)
    {
        if (!BeginSwitch(isOn, SetupTab.Roles))
            return;
        // The companion must be read before FillWithRoles replaces the cards. From the job tab the
        // panels slide back and partnerStr stays as it is.
        if (onselectType == SetupTab.JobAndScene)
            Slide(CardsPose, animated, guides: false);
        else if (onselectType == SetupTab.Companions)
            partnerStr = roleCarousel.GetNowSelect();
        FillWithRoles();
        onselectType = SetupTab.Roles;
    }

    void PatnerToggleSelect(bool isOn)
    {
        if (!BeginSwitch(isOn, SetupTab.Companions))
            return;
        if (onselectType == SetupTab.JobAndScene)
            Slide(CardsPose, animated: true, guides: true);
        else if (onselectType == SetupTab.Roles)
            roleSelectStr = roleCarousel.GetNowSelect();
        StepGuide();
        FillWithCompanions();
        onselectType = SetupTab.Companions;
    }

    // Only the opening switches without animation, and it takes no step of the guide.
    void JobTOggleSlect(bool isOn, bool animated)
    {
        if (!BeginSwitch(isOn, SetupTab.JobAndScene))
            return;
        Slide(JobPose, animated, guides: animated);
        onselectType = SetupTab.JobAndScene;
    }

    /// <summary>
    /// Answers true only when a toggle is turned on for a tab that is not the current one. It
    /// leaves onselectType alone, because the caller still needs the old value to know which tab it
    /// is leaving, and sets the new one last.
    /// </summary>
    bool BeginSwitch(bool isOn, SetupTab tab)
    {
        if (!isOn || onselectType == tab)
            return false;
        SoundControll.PlayEffect(Sounds.Tab);
        return true;
    }

    void Slide(Pose pose, bool animated, bool guides)
    {
        // Two sequences moving the same three nodes would pull against each other, so the earlier
        // one ends first.
        slide?.Kill();
        mask.Show();
        slide = new Sequence(Node)
            .Append(Node["bg"].MoveY(pose.Backdrop, SlideSeconds))
            .Join(roleCarousel.Node.MoveY(pose.Carousel, SlideSeconds))
            .Join(Node["bottomdi"].MoveY(pose.Panel, SlideSeconds))
            .OnComplete(() =>
            {
                if (guides)
                    StepGuide();
                mask.Hide();
            });
        // Jumps to the final pose instead of playing the 0.8 seconds.
        if (!animated)
            slide.Complete();
    }

    static void StepGuide() => XinShouYinDaoView.Advance(XinShouYinDaoView.RunSetup);
}
