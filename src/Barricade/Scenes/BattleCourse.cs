using System.Collections.Immutable;
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>
/// The ground of the battle: the background, the spawn points off both edges, and the long
/// "Classic3" course with its start and the two safe-zone triggers near its right end.
/// </summary>
public static class BattleCourse
{
    /// <summary>Spawn points 0 to 5: three rows off the left edge, then three off the right edge.</summary>
    public const float SpawnLeftX = -15.5f;
    public const float SpawnRightX = 15.5f;
    public const int SpawnPointSlots = 9;
    public const int MovingSpawnPoint = 8;

    /// <summary>Where the figure starts the walk to the safe zone.</summary>
    public static readonly Vector3 CourseStart = new(-10f, -3f, 0f);
    public const float NearSafeZoneX = 76f;
    public const float SafeZoneX = 86f;
    public const float ZoneWidth = 2f;
    public const float ZoneHeight = 8f;
    public const float ZoneCenterY = -3f;

    public static readonly Vector3 BackgroundPosition = new(0f, -2.5f, 20f);
    public static readonly Vector2 ArenaBackgroundSize = new(40f, 14f);
    /// <summary>The course picture spans x −25 to 105.</summary>
    public static readonly Vector2 CourseBackgroundSize = new(130f, 14f);
    public static readonly Vector2 CourseBackgroundPivot = new(25f / 130f, 0.5f);
    public const int BackgroundSortingOrder = -100;
    public static readonly Vector3 SafeZoneMarkerPosition = new(SafeZoneX + 4f, -3f, 1f);
    public static readonly Vector2 SafeZoneMarkerSize = new(8f, 7f);

    public static readonly ImmutableArray<Sprite> Backgrounds =
    [
        new("BackgroundClassic1", ArenaBackgroundSize, null, Color.FromHex("#3B4A36")),
        new("BackgroundClassic2", ArenaBackgroundSize, null, Color.FromHex("#4A3F33")),
        new("BackgroundClassic3", CourseBackgroundSize, CourseBackgroundPivot, Color.FromHex("#36424A")),
    ];

    public static readonly Sprite SafeZoneMarker = new("SafeZone", SafeZoneMarkerSize, null, Color.FromHex("#3FA66A").WithAlpha(0.6f));

    /// <summary>The rows zombies walk along: the walls' rows.</summary>
    public static readonly ImmutableArray<float> Rows = [BattleLayout.RowUpY, BattleLayout.RowMidY, BattleLayout.RowDownY];

    /// <summary>The background object, showing the first kind's picture until the set-up chooses.</summary>
    public static GameObject BuildBackground(GameEngine engine)
    {
        var obj = engine.CreateObject("Background");
        obj.transform.position = BackgroundPosition;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = Backgrounds[0];
        renderer.sortingOrder = BackgroundSortingOrder;
        return obj;
    }

    /// <summary>The nine spawn point slots: 0–5 off the edges, 6 and 7 unused, 8 the moving one.</summary>
    public static GameObject[] BuildSpawnPoints(GameEngine engine)
    {
        var points = new GameObject[SpawnPointSlots];
        for (var i = 0; i < Rows.Length; i++)
        {
            points[i] = Point(engine, $"SpawnLeft{i}", new Vector3(SpawnLeftX, Rows[i], 0f));
            points[i + 3] = Point(engine, $"SpawnRight{i}", new Vector3(SpawnRightX, Rows[i], 0f));
        }
        points[6] = Point(engine, "SpawnSpare1", new Vector3(SpawnLeftX, BattleLayout.RowMidY, 0f));
        points[7] = Point(engine, "SpawnSpare2", new Vector3(SpawnRightX, BattleLayout.RowMidY, 0f));
        points[MovingSpawnPoint] = Point(engine, "SpawnAhead", new Vector3(CourseStart.X + 25f, -2.7f, 0f));
        return points;
    }

    /// <summary>The course start and the two triggers with their marker picture.</summary>
    public static GameObject BuildCourse(GameEngine engine)
    {
        var start = Point(engine, "spawnLeft", CourseStart);
        Zone(engine, Tags.NearSafeZone, NearSafeZoneX);
        Zone(engine, Tags.SafeZone, SafeZoneX);
        var marker = engine.CreateObject("SafeZoneMarker");
        marker.transform.position = SafeZoneMarkerPosition;
        var look = marker.AddComponent<SpriteRenderer>();
        look.sprite = SafeZoneMarker;
        look.sortingOrder = BackgroundSortingOrder + 1;
        return start;
    }

    private static void Zone(GameEngine engine, string tag, float x)
    {
        var zone = engine.CreateObject(tag);
        zone.tag = tag;
        zone.layer = Layers.Zone;
        zone.transform.position = new Vector3(x, ZoneCenterY, 0f);
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(ZoneWidth, ZoneHeight);
        trigger.isTrigger = true;
    }

    private static GameObject Point(GameEngine engine, string name, Vector3 position)
    {
        var obj = engine.CreateObject(name);
        obj.transform.position = position;
        return obj;
    }
}
