using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Menu;

/// <summary>
/// The main menu: makes sure the advert manager exists, shows gold, ruby and the two ways to play,
/// mutes, lets the player browse and apply a character look, starts a game, and closes the panel
/// opened last. It sits on an object that also carries a <see cref="SaveFile"/> and an audio source.
/// </summary>
public sealed partial class Mainmenusc : Behaviour
{
    /// <summary>The panel <see cref="CloseLastOpened"/> closes; one for the whole process.</summary>
    public static GameObject? LastOpenedPanel;

    public GameObject[] PanelstoClose = Array.Empty<GameObject>();
    public Text GoldAmount = null!;
    public Text RubyAmount = null!;
    public Text WaveModeText = null!;
    public Text ClassicModeText = null!;
    public GameObject[] CharParts = Array.Empty<GameObject>();
    public int CurrentChar;
    public Text CharText = null!;
    public Button ApplyChar = null!;
    public Text SetCharText = null!;
    public Sprite[] CharHeads = Array.Empty<Sprite>();
    public Sprite[] CharBodies = Array.Empty<Sprite>();
    public Sprite[] CharLLegs = Array.Empty<Sprite>();
    public Sprite[] CharRLegs = Array.Empty<Sprite>();
    public Text MuteText = null!;
    public string ClassicModeType = "";
    public AudioClip? ButtonSfx;
    public AudioClip? ApplySfx;
    public Template AdManager = null!;

    private AudioSource Source => GetComponent<AudioSource>()!;

    /// <summary>
    /// Start-up. It runs at the menu's first frame rather than at creation, so the save components
    /// of the scene have loaded the progress state by then.
    /// </summary>
    public override void Start()
    {
        if (Engine.FindWithTag(Tags.AdManager) is null) Engine.Instantiate(AdManager);
        ApplyMute(SaveFile.isMuted);
        CurrentChar = SaveFile.CurrentCharacter;
        ShowLook(SaveFile.CurrentCharacter);
        SetCharText.text = "Applied";
        CharText.text = "";
        PanelstoClose[0].SetActive(false);
        PanelstoClose[1].SetActive(false);
        ClassicModeType = ClassicObjective.For(SaveFile.Level);
    }

    /// <summary>Keeps the currency and mode texts current.</summary>
    public override void Update()
    {
        WaveModeText.text = "Fight infinite waves of zombies! \nEarn bigger rewards for higher waves. \nLast wave reached: "
            + GameText.Number(SaveFile.MaxWave);
        ClassicModeText.text = "Protect yourself and reach the goal! \nCurrent level: "
            + GameText.Number(SaveFile.Level) + "\n" + ClassicModeType;
        GoldAmount.text = GameText.Number(SaveFile.Gold);
        RubyAmount.text = GameText.Number(SaveFile.Emerald);
    }

    /// <summary>"button" plays the click; any other value does nothing.</summary>
    public void playAudio(string which)
    {
        if (which == "button") Source.PlayOneShot(ButtonSfx, 1f);
    }

    /// <summary>Toggles the sound; the setting is saved with the next save.</summary>
    public void MuteBool()
    {
        Source.PlayOneShot(ButtonSfx, 1f);
        SaveFile.isMuted = !SaveFile.isMuted;
        ApplyMute(SaveFile.isMuted);
    }

    /// <summary>Stores the mode, saves, and loads the battle.</summary>
    public void StartGame(string gamemode)
    {
        Source.PlayOneShot(ButtonSfx, 1f);
        SaveFile.GameMode = gamemode;
        MenuSaves.Save(gameObject);
        Engine.LoadScene(SceneIndex.Battle);
    }

    /// <summary>Remembers the active panel tagged <paramref name="PanelTag"/> (empty when none is active).</summary>
    public void LastOpened(string PanelTag) => LastOpenedPanel = Engine.FindWithTag(PanelTag);

    /// <summary>Closes the panel opened last, and the inventory with the chest panel.</summary>
    public void CloseLastOpened()
    {
        var panel = LastOpenedPanel;
        // A panel of an earlier scene (or of another engine) no longer counts.
        if (panel is null || panel.IsDestroyed || panel.Engine != Engine || !panel.activeInHierarchy) return;
        Source.PlayOneShot(ButtonSfx, 1f);
        panel.SetActive(false);
        if (panel.CompareTag(Tags.ChestPanel)) Engine.FindWithTag(Tags.InventoryPanel)?.SetActive(false);
    }

    private void ApplyMute(bool muted)
    {
        Engine.Audio.MasterVolume = muted ? 0f : 1f;
        MuteText.text = muted ? "Unmute" : "Mute";
    }
}
