/*
 * Runs the battle one step per frame: Update picks a step from the saved game mode and, in classic
 * mode, from GameModeNow. Each step refreshes the labels, spawns zombies on the shared countdown
 * TimeLeftToSpawn and tests its own end condition. Endings go through FinishLevel, whose
 * isLevelDone flag stops a second prize or end routine while Update keeps being called. The
 * countdowns use game time, so they stand still once EndLevel sets the time scale to zero.
 */
using System.Numerics;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Battle;

public sealed partial class GameController
{
    private const int SpawnPointCount = 6;
    /// <summary>
    /// Lies outside the range of the random picks, because Classic3Step keeps moving this point;
    /// ZombieSpawnPoints therefore needs at least nine entries for that level kind.
    /// </summary>
    private const int Classic3SpawnPoint = 8;
    private const float Classic3SpawnLead = 25f;
    private const float Classic3SpawnY = -2.7f;

    /// <summary>One step of the level each frame.</summary>
    public override void Update()
    {
        if (SaveFile.GameMode == LevelKinds.ClassicMode)
        {
            switch (GameModeNow)
            {
                case LevelKinds.Classic1: Classic1Step(); break;
                case LevelKinds.Classic2: Classic2Step(); break;
                case LevelKinds.Classic3: Classic3Step(); break;
                default:
                    Engine.Log.Debug("Klasik modu belirlenemedi! gamecontroller535");
                    Save();
                    return;
            }
            // Tested after the step, so a level won in the same frame as the character's death
            // stays won.
            if (characterDied && !isLevelDone) FinishLevel("Failed");
        }
        else if (SaveFile.GameMode == LevelKinds.WaveMode)
        {
            WaveStep();
        }
    }

    private Character PlayerCharacter => Character[0].GetComponent<Character>()!;
    private Weapons.Weapon PlayerWeapon => Weapon.GetComponent<Weapons.Weapon>()!;

    private void ClassicTexts()
    {
        HpText.text = GameText.Number(PlayerCharacter.HP);
        AmmoText.text = GameText.Number(PlayerWeapon.CurrentAmmo);
    }

    private void Classic1Step()
    {
        ClassicTexts();
        WaveText.text = "Zombies left: " + GameText.Number(currentZombieCount) + "/" + GameText.Number(maxZombieCount);
        ShowBackground(0);
        maxZombieCount = LevelKinds.MaxZombieCount(SaveFile.Level);
        if (TimeLeftToSpawn < 0)
        {
            SpawnZombie(RandomSpawnPoint()).SetStats(LevelKinds.Classic1, 0);
            spawnedZombieCount++;
            currentZombieCount++;
            TimeLeftToSpawn = 1.8f;
        }
        // The countdown stops with the last spawn and stays at 1.8, which is what keeps further
        // zombies from appearing.
        if (spawnedZombieCount < maxZombieCount) TimeLeftToSpawn -= Time.deltaTime;
        // Both counts are needed: the live count can also reach zero between two spawns, while
        // zombies are still to come.
        if (spawnedZombieCount == maxZombieCount && currentZombieCount <= 0 && !isLevelDone)
        {
            (LevelPrizeGold, LevelPrizeRuby) = PrizeTables.ClassicWithMilestones(SaveFile.Level, LevelPrizeGold, LevelPrizeRuby);
            FinishLevel("CompletedWait");
        }
    }

    private void Classic2Step()
    {
        ClassicTexts();
        WaveText.text = GameText.Rounded(RoundTimer);
        ShowBackground(1);
        if (TimeLeftToSpawn < 0)
        {
            SpawnZombie(RandomSpawnPoint()).SetStats(LevelKinds.Classic2, 0);
            TimeLeftToSpawn = 2.2f;
        }
        TimeLeftToSpawn -= Time.deltaTime;
        if (RoundTimer >= 0) RoundTimer -= Time.deltaTime;
        if (RoundTimer <= 0 && !isLevelDone)
        {
            (LevelPrizeGold, LevelPrizeRuby) = PrizeTables.Classic2(SaveFile.Level, LevelPrizeGold, LevelPrizeRuby);
            FinishLevel("Completed");
        }
    }

    private void Classic3Step()
    {
        ClassicTexts();
        WaveText.text = "";
        var figure = Character[0].transform;
        // Moved every frame to stay 25 units ahead of the walking figure; the fixed height gives
        // the random offset below a constant base.
        ZombieSpawnPoints[Classic3SpawnPoint].transform.position =
            new Vector3(figure.position.X + Classic3SpawnLead, Classic3SpawnY, 0);
        ShowBackground(2);
        if (!isPositionSet)
        {
            figure.position = spawnLeft.transform.position;
            isPositionSet = true;
        }
        PlayerCharacter.isAttackMode = true;
        if (TimeLeftToSpawn < 0 && !NearSafeZone)
        {
            var zombie = SpawnZombie(ZombieSpawnPoints[Classic3SpawnPoint]);
            zombie.StartPos = "Right";
            zombie.SetStats(LevelKinds.Classic3, 0);
            // With the base height of -2.7, zombies start between about -5.6 and -0.4.
            zombie.transform.position += new Vector3(0, Engine.Random.Range(-2.9f, 2.3f), 0);
            TimeLeftToSpawn = 1.5f;
        }
        TimeLeftToSpawn -= Time.deltaTime;
        if (SafeZone && !isLevelDone)
        {
            (LevelPrizeGold, LevelPrizeRuby) = PrizeTables.ClassicWithMilestones(SaveFile.Level, LevelPrizeGold, LevelPrizeRuby);
            FinishLevel("Completed");
        }
    }

    private void WaveStep()
    {
        var weapon = PlayerWeapon;
        HpText.text = GameText.Number(PlayerCharacter.HP);
        AmmoText.text = "Infinite";
        // Refilled every frame, so shots never use the ammunition up.
        weapon.CurrentAmmo = weapon.slot1currentammo = weapon.slot2currentammo = weapon.slot3currentammo = 999;
        WaveText.text = WaveTimer > 0
            ? "Wave " + GameText.Number(Wave) + "\nWave starts in: " + GameText.Rounded(WaveTimer) + " seconds"
            : "Wave " + GameText.Number(Wave);
        WaveZombieToSpawn = LevelKinds.WaveZombieToSpawn(Wave);
        if (WaveTimer <= 0)
        {
            if (TimeLeftToSpawn < 0)
            {
                var zombie = SpawnZombie(RandomSpawnPoint());
                zombie.SetStats(LevelKinds.Wave, Wave);
                zombie.GoldGiven /= 2;
                TimeLeftToSpawn = 1.4f;
                WaveZombieSpawned++;
            }
            if (WaveZombieSpawned == WaveZombieToSpawn)
            {
                // The boss comes before Wave goes up, so finishing wave 10 spawns a boss of wave
                // 10. The seven-second pause starts at the wave's last spawn, whether or not its
                // zombies are dead.
                if (Wave % 10 == 0) SpawnBoss();
                WaveTimer = 7f;
                WaveZombieSpawned = 0;
                Wave++;
            }
        }
        // Also runs during the pause, so the 1.4 seconds are long over when it ends and the next
        // wave's first zombie appears at once.
        TimeLeftToSpawn -= Time.deltaTime;
        WaveTimer -= Time.deltaTime;
        // Reads the hit points directly, since Update tests characterDied in classic mode only.
        if (PlayerCharacter.HP <= 0 && !isLevelDone)
        {
            var reached = Wave;
            var prize = PrizeTables.WavePrize(reached);
            LevelPrizeGold = prize.Gold;
            LevelPrizeRuby = prize.Ruby;
            SaveFile.MaxWave = reached;
            SaveFile.WavetoLoad = reached * 100 / 90;
            FinishLevel("Wave");
        }
    }

    private void SpawnBoss()
    {
        var r = Engine.Random.Range(0, SpawnPointCount);
        var which = Engine.Random.Range(1, 3);
        var copy = Instantiate(Zombies[2], ZombieSpawnPoints[r].transform.position, Quaternion.Identity);
        copy.GetComponent<Zombie>()!.SetBoss(which, Wave);
        // Leaves WaveZombieSpawned alone, so a boss comes on top of the wave's quota.
        ZombiesSpawned++;
    }

    private GameObject RandomSpawnPoint() => ZombieSpawnPoints[Engine.Random.Range(0, SpawnPointCount)];

    /// <summary>
    /// The zombie comes back without stats; the caller has to call SetStats on it.
    /// </summary>
    private Zombie SpawnZombie(GameObject point)
    {
        var copy = Instantiate(Zombies[0], point.transform.position, Quaternion.Identity);
        ZombiesSpawned++;
        return copy.GetComponent<Zombie>()!;
    }

    private void ShowBackground(int index) => Background.GetComponent<SpriteRenderer>()!.sprite = Backgrounds[index];

    private void FinishLevel(string how)
    {
        // Set before the routine starts, because "CompletedWait" waits 1.5 seconds while steps go
        // on running. This save precedes the level increase in EndPanelUpdate, which is stored
        // only by the save on leaving the battle.
        isLevelDone = true;
        Save();
        StartCoroutine(EndLevel(how));
    }

    private void Save() => GetComponent<SaveFile>()!.SaveGame();

    /// <summary>Zombies this controller has made in its battle (ordinary and bosses), for reports.</summary>
    public int ZombiesSpawned { get; private set; }
}
