/*
 * Runs the battle one frame at a time. Update picks the step for wave mode or for one of three
 * classic level kinds, and that step refreshes the texts, spawns zombies on a countdown and tests
 * its own end condition. The steps share TimeLeftToSpawn and isLevelDone, and depend on Start
 * having set GameModeNow, the timers and the counters. An ending goes through FinishLevel once the
 * prize fields hold their final values. Steps keep running after that, so isLevelDone is what
 * stops a second ending.
 */
using Barricade.Vocabulary;
using System.Numerics;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Battle;

public sealed partial class GameController
{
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
            // Tested after the step, so a level won in this same frame has already set isLevelDone
            // and the win stands over the death.
            if (characterDied && !isLevelDone) FinishLevel(EndingTexts.Failed);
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
        ShowBackground(LoopTables.Classic1.Background);
        maxZombieCount = LevelKinds.MaxZombieCount(SaveFile.Level);
        if (TimeLeftToSpawn < 0)
        {
            SpawnZombie(RandomSpawnPoint()).SetStats(LevelKinds.Classic1, 0);
            spawnedZombieCount++;
            currentZombieCount++;
            TimeLeftToSpawn = LoopTables.Classic1.SpawnSeconds;
        }
        // The countdown stops with the last zombie: that spawn sets it to 1.8 and nothing lowers
        // it again, so the count can't pass the maximum.
        if (spawnedZombieCount < maxZombieCount) TimeLeftToSpawn -= Time.deltaTime;
        // Both counts are needed. The field can be empty between two spawns, so currentZombieCount
        // alone would end the level while zombies are still due.
        if (spawnedZombieCount == maxZombieCount && currentZombieCount <= 0 && !isLevelDone)
        {
            (LevelPrizeGold, LevelPrizeRuby) = PrizeTables.ClassicWithMilestones(SaveFile.Level, LevelPrizeGold, LevelPrizeRuby);
            FinishLevel(EndingTexts.CompletedWait);
        }
    }

    private void Classic2Step()
    {
        ClassicTexts();
        WaveText.text = GameText.Rounded(RoundTimer);
        ShowBackground(LoopTables.Classic2.Background);
        if (TimeLeftToSpawn < 0)
        {
            SpawnZombie(RandomSpawnPoint()).SetStats(LevelKinds.Classic2, 0);
            TimeLeftToSpawn = LoopTables.Classic2.SpawnSeconds;
        }
        TimeLeftToSpawn -= Time.deltaTime;
        if (RoundTimer >= 0) RoundTimer -= Time.deltaTime;
        // The timer stops falling once below zero, so this stays true from then on and only
        // isLevelDone keeps the prize and the ending from repeating.
        if (RoundTimer <= 0 && !isLevelDone)
        {
            (LevelPrizeGold, LevelPrizeRuby) = PrizeTables.Classic2(SaveFile.Level, LevelPrizeGold, LevelPrizeRuby);
            FinishLevel(EndingTexts.Completed);
        }
    }

    private void Classic3Step()
    {
        ClassicTexts();
        WaveText.text = "";
        var figure = Character[0].transform;
        // Moved before any spawn, so zombies appear ahead of where the character now stands: at x
        // = 10 the point goes to x = 35.
        ZombieSpawnPoints[LoopTables.Classic3.SpawnPoint].transform.position =
            new Vector3(figure.position.X + LoopTables.Classic3.SpawnLead, LoopTables.Classic3.SpawnY, 0);
        ShowBackground(LoopTables.Classic3.Background);
        if (!isPositionSet)
        {
            figure.position = spawnLeft.transform.position;
            isPositionSet = true;
        }
        PlayerCharacter.isAttackMode = true;
        // Near the safe zone only the spawn is held back. The countdown keeps falling, so a zombie
        // can come in the first frame after the character leaves.
        if (TimeLeftToSpawn < 0 && !NearSafeZone)
        {
            var zombie = SpawnZombie(ZombieSpawnPoints[LoopTables.Classic3.SpawnPoint]);
            zombie.StartPos = "Right";
            zombie.SetStats(LevelKinds.Classic3, 0);
            // Spreads the zombies around the point's height of -2.7, between about -5.6 and -0.4.
            zombie.transform.position += new Vector3(0, Engine.Random.Range(LoopTables.Classic3.SpawnJitterLow, LoopTables.Classic3.SpawnJitterHigh), 0);
            TimeLeftToSpawn = LoopTables.Classic3.SpawnSeconds;
        }
        TimeLeftToSpawn -= Time.deltaTime;
        if (SafeZone && !isLevelDone)
        {
            (LevelPrizeGold, LevelPrizeRuby) = PrizeTables.ClassicWithMilestones(SaveFile.Level, LevelPrizeGold, LevelPrizeRuby);
            FinishLevel(EndingTexts.Completed);
        }
    }

    private void WaveStep()
    {
        var weapon = PlayerWeapon;
        HpText.text = GameText.Number(PlayerCharacter.HP);
        AmmoText.text = "Infinite";
        // Refilled every frame and in all three slots, so neither firing nor changing weapon can
        // run the ammunition down.
        weapon.CurrentAmmo = weapon.slot1currentammo = weapon.slot2currentammo = weapon.slot3currentammo = LoopTables.Wave.Ammo;
        WaveText.text = WaveTimer > 0
            ? "Wave " + GameText.Number(Wave) + "\nWave starts in: " + GameText.Rounded(WaveTimer) + " seconds"
            : "Wave " + GameText.Number(Wave);
        WaveZombieToSpawn = LevelKinds.WaveZombieToSpawn(Wave);
        // Only spawning waits for the gap. TimeLeftToSpawn falls meanwhile, and as the 7 second
        // gap outlasts the 1.4 second interval, the next wave's first zombie comes at once.
        if (WaveTimer <= 0)
        {
            if (TimeLeftToSpawn < 0)
            {
                var zombie = SpawnZombie(RandomSpawnPoint());
                zombie.SetStats(LevelKinds.Wave, Wave);
                // Must follow SetStats, whose gold value for this wave is what gets halved. Bosses
                // are made elsewhere and skip this division.
                zombie.GoldGiven /= LoopTables.Wave.GoldDivisor;
                TimeLeftToSpawn = LoopTables.Wave.SpawnSeconds;
                WaveZombieSpawned++;
            }
            // Counts zombies spawned, not killed, so the next gap begins while some may still be
            // on the field.
            if (WaveZombieSpawned == WaveZombieToSpawn)
            {
                // Tested before Wave goes up, so the boss comes at the end of wave 10, not wave 9,
                // and is given the number of the wave just spawned.
                if (Wave % LoopTables.Wave.BossEvery == 0) SpawnBoss();
                WaveTimer = LoopTables.Wave.GapSeconds;
                WaveZombieSpawned = 0;
                Wave++;
            }
        }
        TimeLeftToSpawn -= Time.deltaTime;
        WaveTimer -= Time.deltaTime;
        // Wave mode tests the hit points itself, because Update looks at characterDied only in
        // classic mode.
        if (PlayerCharacter.HP <= 0 && !isLevelDone)
        {
            // Wave rises as soon as its last zombie is out, so a death in the gap after wave 9
            // counts as wave 10: 8000 gold and 50 ruby, against 1350 gold for wave 9.
            var reached = Wave;
            var prize = PrizeTables.WavePrize(reached);
            LevelPrizeGold = prize.Gold;
            LevelPrizeRuby = prize.Ruby;
            SaveFile.MaxWave = reached;
            SaveFile.WavetoLoad = LoopTables.Wave.ResumeAfterDeath(reached);
            FinishLevel(EndingTexts.Wave);
        }
    }

    /// <summary>
    /// The boss is extra to the wave: it raises ZombiesSpawned but not WaveZombieSpawned. Both
    /// kinds, 1 and 2, are copies of Zombies[2] and differ by what SetBoss is given.
    /// </summary>
    private void SpawnBoss()
    {
        var r = Engine.Random.Range(0, LoopTables.SpawnPoints);
        var which = Engine.Random.Range(LoopTables.Wave.FirstBossKind, LoopTables.Wave.BossKindsEnd);
        var copy = Instantiate(Zombies[2], ZombieSpawnPoints[r].transform.position, Quaternion.Identity);
        copy.GetComponent<Zombie>()!.SetBoss(which, Wave);
        ZombiesSpawned++;
        BossesSpawned++;
    }

    private GameObject RandomSpawnPoint() => ZombieSpawnPoints[Engine.Random.Range(0, LoopTables.SpawnPoints)];

    /// <summary>
    /// Gives back a zombie without stats, so the caller must call SetStats on it. The caller also
    /// keeps the level's own counters; only the report total is raised here.
    /// </summary>
    private Zombie SpawnZombie(GameObject point)
    {
        var copy = Instantiate(Zombies[0], point.transform.position, Quaternion.Identity);
        ZombiesSpawned++;
        return copy.GetComponent<Zombie>()!;
    }

    private void ShowBackground(int index) => Background.GetComponent<SpriteRenderer>()!.sprite = Backgrounds[index];

    /// <summary>
    /// Doesn't test isLevelDone itself, so callers must. Prize and save fields have to be set
    /// before the call, since the save happens here, ahead of the ending coroutine.
    /// </summary>
    private void FinishLevel(string how)
    {
        isLevelDone = true;
        Save();
        StartCoroutine(EndLevel(how));
    }

    private void Save() => GetComponent<SaveFile>()!.SaveGame();

    /// <summary>Zombies this controller has made in its battle (ordinary and bosses), for reports.</summary>
    public int ZombiesSpawned { get; private set; }

    /// <summary>Bosses this controller has made in its battle: each is an arrival the player is told of.</summary>
    public int BossesSpawned { get; private set; }
}
