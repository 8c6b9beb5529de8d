using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Menu;

/// <summary>
/// The weapon showcase: the weapon on show with its figures and bars, the three equipment-slot
/// lines, and the equip, upgrade and unlock actions (in ShowPanel_Actions).
/// </summary>
public sealed partial class ShowPanel : Behaviour
{
    /// <summary>The damage that fills the damage bar.</summary>
    public const float DamageBarFull = 240f;
    /// <summary>The attack interval that fills its bar.</summary>
    public const float AttackIntervalBarFull = 1.2f;
    /// <summary>The ammunition that fills its bar.</summary>
    public const float AmmoBarFull = 343f;

    public GameObject EquipPanel = null!;
    public GameObject InvController = null!;
    public GameObject itemname = null!;
    public GameObject itemico = null!;
    public int ChosenItem;
    public GameObject UpgradeButton = null!;
    public GameObject EquipButton = null!;
    public GameObject UnlockButton = null!;
    public Text UnlockButtonText = null!;
    public Text UpgradeButtonText = null!;
    public Image slot1ico = null!;
    public Text slot1text = null!;
    public Image slot2ico = null!;
    public Text slot2text = null!;
    public Image slot3ico = null!;
    public Text slot3text = null!;
    public Text DmgAmount = null!;
    public Slider DmgSlider = null!;
    public Slider AsSlider = null!;
    /// <summary>Attack-interval number, in seconds; optional.</summary>
    public Text? AsAmount;
    public Text AmmoAmount = null!;
    public Slider AmmoSlider = null!;
    public AudioClip? EquipSfx;
    public AudioClip? ButtonSfx;
    /// <summary>Where refusals are told; optional.</summary>
    public Toast? Toast;
    /// <summary>Where an unlock asks first; without one the unlock control unlocks at once.</summary>
    public PurchaseConfirmation? Confirmation;

    /// <summary>Whether a weapon has been put on show since the panel opened.</summary>
    public bool Showing { get; private set; }

    private List<Sprite> Icons => InvController.GetComponent<InventoryController>()!.weaponIcons;
    private Text NameLine => itemname.GetComponent<Text>()!;
    private Image LargeIcon => itemico.GetComponent<Image>()!;
    private AudioSource Source => GetComponent<AudioSource>()!;

    /// <summary>Created: a blank figure display.</summary>
    public override void Awake()
    {
        DmgAmount.text = "";
        AmmoAmount.text = "";
        if (AsAmount is not null) AsAmount.text = "";
        DmgSlider.value = 1f;
        AsSlider.value = 0f;
        AmmoSlider.value = 1f;
    }

    /// <summary>Each opening asks the player to touch a weapon before any action is offered.</summary>
    public override void OnEnable()
    {
        Showing = false;
        EquipButton.SetActive(false);
        UpgradeButton.SetActive(false);
        UnlockButton.SetActive(false);
        LargeIcon.sprite = Icons[0];
        NameLine.text = "Touch on a weapon to show";
    }

    /// <summary>Draws the equipment-slot lines.</summary>
    public override void Update()
    {
        DrawSlotLine(SaveFile.Slot1, slot1ico, slot1text);
        DrawSlotLine(SaveFile.Slot2, slot2ico, slot2text);
        DrawSlotLine(SaveFile.Slot3, slot3ico, slot3text);
        if (SaveFile.slotitems[ChosenItem].code == 0)
        {
            NameLine.text = "Empty";
            LargeIcon.sprite = Icons[0];
        }
    }

    /// <summary>Puts arsenal entry <paramref name="slot"/> on show.</summary>
    public void Show(int slot)
    {
        ChosenItem = slot;
        Showing = true;
        ShowUpdate();
    }

    /// <summary>Redraws the weapon on show: buttons, captions, name, icon, figures and bars.</summary>
    public void ShowUpdate()
    {
        var w = SaveFile.slotitems[ChosenItem];
        var unlocked = SaveFile.isSlotUnlocked[ChosenItem];
        if (!unlocked)
        {
            EquipButton.SetActive(false);
            UpgradeButton.SetActive(false);
            UnlockButton.SetActive(true);
            if (WeaponRules.UnlockPrice(w) is { } price) UnlockButtonText.text = "UNLOCK \n" + GameText.Number(price);
        }
        else
        {
            EquipButton.SetActive(!w.isEquipped);
            UpgradeButton.SetActive(true);
            UnlockButton.SetActive(false);
            UpgradeButtonText.text = w.level >= WeaponRules.MaxLevel ? "MAX LEVEL" : "UPGRADE \n" + GameText.Number(w.upgradeprice);
        }

        NameLine.text = w.name + " Lv." + GameText.Number(w.level) + (unlocked && w.isEquipped ? "\n [EQUIPPED]" : "");
        LargeIcon.sprite = Icons[w.code];
        DmgAmount.text = GameText.Number(w.damage) + (w.type == WeaponTypes.Shotgun ? "x4" : "");
        DmgSlider.value = w.damage / DamageBarFull;
        AsSlider.value = w.attackspeed / AttackIntervalBarFull;
        if (AsAmount is not null) AsAmount.text = GameText.Number(w.attackspeed) + " s";
        AmmoSlider.value = w.totalammo / AmmoBarFull;
        AmmoAmount.text = GameText.Number(w.totalammo);
    }

    private void DrawSlotLine(CustomWeapon? slot, Image icon, Text line)
    {
        if (slot is null)
        {
            icon.sprite = Icons[0];
            line.text = "Empty";
            return;
        }
        icon.sprite = Icons[slot.code];
        line.text = slot.name + " Lv." + GameText.Number(slot.level);
    }
}
