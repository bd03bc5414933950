/*
 * Runs the gift-pack dialog, where selectGift is the state behind everything shown. Select stores
 * the index, then redraws the tabs and the details, which read the pack through it. The claim
 * button asks for a video, and Claim records the gift and redraws. Listening for the video starts
 * in Show and ends in HideView.
 */
namespace Brisvane.Game;

/// <summary>The three gift packs (libao), each claimed once for a video.</summary>
public sealed partial class LibaoView : FeatureView
{
    const int Packs = 3;
    const int ClaimRequest = 169;

    readonly VideoOffer video = new();

    int selectGift;

    GiftEntity Pack => Tables.giftTable.Entities[selectGift];

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        video.Listen();
        // With no packs in the table, Select(0) would read past its end, so the dialog closes with
        // a message instead.
        if (Tables.giftTable.Entities is [])
        {
            Views.CloseView(Screens.LibaoView);
            Views.ShowTips(Links.ComingSoon);
            return;
        }
        Select(0);
    }

    protected override void Init()
    {
        // The foreach gives each handler an index of its own; a for loop would share one variable,
        // and every tab would select 3. Tabs without a pack in the table are hidden.
        foreach (int index in Enumerable.Range(0, Packs))
            Node.OnClick($"bg/hor/btn{index + 1}", () => Select(index)).Node.Shown =
                index < Tables.giftTable.Entities.Count;
        Node.OnClick("bg/videoBtn", () => video.Request(ClaimRequest, Claim));
        Node.OnClick("bg/closeBtn", () => Views.CloseView(Screens.LibaoView));
    }

    protected override void HideView() => video.StopListening();

    void Select(int index)
    {
        selectGift = index;
        SetBtn(index);
        SetInfo();
    }

    void SetBtn(int selected)
    {
        for (int index = 0; index < Packs; index++)
        {
            var tab = Node[$"bg/hor/btn{index + 1}"];
            MarkTab(tab, index == selected);
            tab["texton"].Shown = Node[$"bg/pack{index + 1}"].Shown = index == selected;
            tab["textoff"].Shown = index != selected;
        }
    }

    void SetInfo()
    {
        var contents = Pack.Contents;
        // Cells beyond the pack's contents are still set, with the default value, so the previous
        // pack's goods are not simply left there.
        foreach (var (index, cell) in Node["bg/goods"].All<CommonGoodItem>().Index())
            cell.SetGoodInfo(contents.ElementAtOrDefault(index), showName: true, showNum: true);

        bool claimed = Account.libao.Contains(Pack.ID);
        // A pack whose unlock is "1" stays locked until pack 1 is in the claimed list. An empty
        // unlock means no condition, and a claimed pack never counts as locked.
        bool locked = !claimed && Pack.unlock.IsSet() && !Account.libao.Contains(Pack.unlock.AsInt());
        var claim = Node["bg/videoBtn"];
        claim.Shown = !locked;
        claim.Get<Button>().Interactable = !claimed;
        claim["icon"].Shown = claim["Label"].Shown = !claimed && !locked;
        Node["bg/get"].Shown = claimed;
        Node["bg/tip"].Shown = locked;
    }

    void Claim()
    {
        DataProcess.LingquLiBao(Pack.ID);
        SetInfo();
    }
}
