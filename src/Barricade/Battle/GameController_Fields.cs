using Barricade.Engine.Ads;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Battle;

/// <summary>
/// The level controller: sets a battle up, runs its loop each frame, ends it, and returns to the
/// menu. Its fields are scene data (filled by the battle scene's builder) and the level's state.
/// </summary>
public sealed partial class GameController : Behaviour
{
    public GameObject[] Character = Array.Empty<GameObject>();
    public GameObject[] ZombieSpawnPoints = Array.Empty<GameObject>();
    public Template[] Zombies = Array.Empty<Template>();
    public Sprite[] Heads = Array.Empty<Sprite>();
    public Sprite[] Bodys = Array.Empty<Sprite>();
    public Sprite[] LeftLegs = Array.Empty<Sprite>();
    public Sprite[] RightLegs = Array.Empty<Sprite>();
    public Sprite[] WallSprites = Array.Empty<Sprite>();
    public Sprite[] Backgrounds = Array.Empty<Sprite>();
    public GameObject Background = null!;
    public float[] WallHealths = Array.Empty<float>();
    public GameObject WallLeftUp = null!;
    public GameObject WallLeftMid = null!;
    public GameObject WallLeftDwn = null!;
    public GameObject WallRightUp = null!;
    public GameObject WallRightMid = null!;
    public GameObject WallRightDwn = null!;
    public float LevelPrizeGold;
    public float LevelPrizeRuby;
    public GameObject spawnLeft = null!;
    public bool isPositionSet;
    private float WaveTimer;
    private int WaveZombieToSpawn;
    private int WaveZombieSpawned;
    public int Wave;
    private float RoundTimer;
    private bool levelUpdated;
    private float TimeLeftToSpawn;
    public Text HpText = null!;
    public Text AmmoText = null!;
    public Text WaveText = null!;
    public Text MuteText = null!;
    public GameObject Weapon = null!;
    public bool isLevelDone;
    public GameObject[] EndGamePanel = Array.Empty<GameObject>();
    public GameObject RewardedAdButton = null!;
    private IInterstitialAd? interstitialAd;

    /// <summary>The six walls in the order they are handled.</summary>
    private GameObject[] WallsInOrder => new[] { WallLeftUp, WallLeftMid, WallLeftDwn, WallRightUp, WallRightMid, WallRightDwn };
}
