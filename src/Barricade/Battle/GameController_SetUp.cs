/*
 * Prepares a battle from the static save fields before its first frame. Start derives GameModeNow
 * from the saved level and mode, then dresses the character, clears the end flags, sets up the
 * walls for that kind and loads the starting timers and counts. The order matters in one place:
 * PrepareWalls branches on GameModeNow, as the frame loop does later.
 */
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Rendering;
using Barricade.Vocabulary;

namespace Barricade.Battle;

public sealed partial class GameController
{
    /// <summary>Set-up when the controller first becomes active, before its first frame.</summary>
    public override void Start()
    {
        RewardedAdButton.SetActive(true);
        isLevelDone = false;
        // True for every third cooldown value, 0 included: 0, 3, 6 and so on.
        if (SaveFile.AdCooldown % 3 == 0) RequestInterstitial();
        if (SaveFile.isMuted)
        {
            Engine.Audio.MasterVolume = 0f;
            MuteText.text = "Unmute";
        }
        else
        {
            Engine.Audio.MasterVolume = 1f;
            MuteText.text = "Mute";
        }
        // The battle's countdowns run on scaled time, so a scale of 0 left from earlier would keep
        // them standing still.
        Time.timeScale = 1f;
        GameModeNow = LevelKinds.For(SaveFile.Level, SaveFile.GameMode);
        Engine.Log.Debug($"Battle starts: mode {SaveFile.GameMode}, level {SaveFile.Level}, kind {GameModeNow}");
        DressCharacter();
        characterDied = false;
        SafeZone = false;
        isPositionSet = false;
        levelUpdated = false;
        PrepareWalls();
        WaveTimer = LoopTables.Wave.FirstWaveSeconds;
        WaveZombieToSpawn = LoopTables.Wave.StartingWaveZombies;
        spawnedZombieCount = 0;
        // Only holds until the first Classic1 step, which replaces it with the level's own count.
        maxZombieCount = LoopTables.Classic1.StartingMaxZombies;
        // Every run starts at wave 1 (also in wave mode): the prize pays by the wave reached, so
        // starting from the stored wave would pay for waves never fought.
        Wave = 1;
    }

    private void DressCharacter()
    {
        // One index serves all four picture arrays, so they must list the characters in the same
        // order and be equally long.
        var look = SaveFile.CurrentCharacter;
        Character[1].GetComponent<SpriteRenderer>()!.sprite = Heads[look];
        Character[2].GetComponent<SpriteRenderer>()!.sprite = Bodys[look];
        Character[3].GetComponent<SpriteRenderer>()!.sprite = LeftLegs[look];
        Character[4].GetComponent<SpriteRenderer>()!.sprite = RightLegs[look];
    }

    private void PrepareWalls()
    {
        switch (GameModeNow)
        {
            case LevelKinds.Classic1:
                SetWallsActive(true);
                SetWalls(LoopTables.Classic1.WallGrade);
                // The count is static and outlives a battle. A leftover would be added to this
                // level's zombies, and the win test waits for it to reach zero.
                currentZombieCount = 0;
                break;
            case LevelKinds.Classic2:
                SetWallsActive(true);
                SetWalls(LoopTables.Classic2.WallGrade);
                // Needed before the first step: a timer at zero or below counts as a round
                // survived, so the level would be won at once.
                RoundTimer = LoopTables.Classic2.RoundSeconds;
                break;
            case LevelKinds.Classic3:
                // This kind is played without walls, so they are hidden and given no grade.
                SetWallsActive(false);
                currentZombieCount = 0;
                break;
            case LevelKinds.Wave:
                SetWallsActive(true);
                SetWalls(LoopTables.Wave.WallGrade);
                break;
        }
    }

    private void SetWallsActive(bool active)
    {
        foreach (var wall in WallsInOrder) wall.SetActive(active);
    }

    /// <summary>Gives the six walls the picture and hit points of grade <paramref name="wallnum"/>.</summary>
    public void SetWalls(int wallnum)
    {
        // The grade indexes both WallSprites and WallHealths, so it must exist in each. HP and
        // HPLeft are set together to leave the wall whole; the first-battle coach takes HPLeft
        // below HP as damage.
        foreach (var wallObject in WallsInOrder)
        {
            wallObject.GetComponent<SpriteRenderer>()!.sprite = WallSprites[wallnum];
            var wall = wallObject.GetComponent<Wall>()!;
            wall.HP = WallHealths[wallnum];
            wall.HPLeft = WallHealths[wallnum];
        }
    }
}
