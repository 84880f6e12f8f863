using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One spell button of the spell screen, framed as locked or owned, with the check mark of the
/// equipped spell; it spins while its spell is selected. The description picture is one too, and
/// never spins.
/// </summary>
public sealed class SpellItemUI : Component
{
    public SpellType type;
    public UiButton? spellBtn;
    public UiImage? frameIconIm;
    public UiImage? spellIconIm;
    public GameObject? checkGO;
    public RotateObject? rotate;
    public bool isDes;
    bool _listening;

    static SpellController Screen => SpellController.ins!;

    protected override void OnFirstFrame() => spellBtn?.OnClick.AddListener(() => Screen.ShowDescription(type));

    public void SetUp()
    {
        var screen = Screen;
        if (spellIconIm != null) spellIconIm.Icon = screen.Row(type).icon;
        var state = GameManager.Ins.PlayerSpell[(int)type].state;
        switch (state)
        {
            case SpellEquipState.Equip: Look(screen, check: true, owned: true); break;
            case SpellEquipState.Unlock: Look(screen, check: false, owned: true); break;
            case SpellEquipState.Lock: Look(screen, check: false, owned: false); break;
            default: throw new ArgumentOutOfRangeException(nameof(state), state, "no such spell state");
        }
        if (_listening) return;
        _listening = true;
        screen.onChangeSpellDescription += OnChangeSpell;
    }

    void Look(SpellController screen, bool check, bool owned)
    {
        if (check) checkGO.Show();
        else checkGO.Hide();
        if (frameIconIm != null) frameIconIm.Icon = screen.FrameIcon(owned ? 1 : 0);
    }

    public void ShowDescripItem(SpellType spell)
    {
        type = spell;
        var screen = Screen;
        if (spellIconIm != null) spellIconIm.Icon = screen.Row(spell).icon;
        if (frameIconIm != null) frameIconIm.Icon = screen.FrameIcon(1);
    }

    public void OnChangeSpell()
    {
        if (rotate == null) return;
        if (type == Screen.curType)
        {
            if (!isDes) rotate.Enabled = true;
            return;
        }
        if (isDes) return;
        rotate.Enabled = false;
        rotate.Transform.LocalRotation = 0f;
    }

    /// <summary>Authoring aid: the button's parts from its own components and first two children.</summary>
    public void Add()
    {
        spellBtn = GetComponent<UiButton>();
        frameIconIm = GetComponent<UiImage>();
        var children = GameObject.Children;
        if (children.Count > 0) spellIconIm = children[0].GetComponent<UiImage>();
        if (children.Count > 1) checkGO = children[1];
        rotate = GetComponent<RotateObject>();
    }
}
