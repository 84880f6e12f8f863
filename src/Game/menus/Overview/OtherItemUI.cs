/*
 * Shows one stack of the bag's other items and passes a press to the overview, which relists the
 * bag; the relisting runs SetUp again, where the frame follows the overview's selected type.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The bag's cell of one other item (experience cards, shards): icon, frame and count.</summary>
public sealed class OtherItemUI : Component
{
    public UiImage icon = null!;
    public UiImage frameIcon = null!;
    public UiText countTxt = null!;
    public GameObject selectedFrame = null!;
    public UiButton itemBtn = null!;
    public PlayerOtherItemInfor curInfor;

    protected override void OnFirstFrame() => itemBtn.OnClick.AddListener(OnSelected);

    public void SetUp(PlayerOtherItemInfor infor)
    {
        curInfor = infor;
        // A type without a config row gets a blank row, so the cell still shows its count.
        var row = DataConfig.Ins?.otherItemData.data.Find(r => r.type == infor.type) ?? new OtherItemInfor();
        icon.Icon = row.icon;
        frameIcon.Icon = row.frameIcon;
        countTxt.Text = "x" + Num.Text(infor.count);
        var overview = OverviewController.ins;
        selectedFrame.SetActive(overview != null && overview.isSelectedOtherItem && overview.otherSelectedType == infor.type);
    }

    public void OnSelected()
    {
        OverviewController.ins?.SetUpSelectedOtherItem(curInfor.type);
        selectedFrame.SetActive(true);
    }
}
