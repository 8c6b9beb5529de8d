/*
 * Compares OverlapCircle with a cache passed by reference against the same query without one. The
 * first test walks one scene through an ordered list of changes that share a single cache, so each
 * step depends on where the previous one left the boxes. The second fills a cache with a hit and
 * then alters the question itself, which must not bring the old hit back.
 */
using System.Numerics;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

/// <summary>
/// A kept overlap answer must never differ from a fresh one. One circle is asked about before and
/// after every kind of change that can alter the answer, each step changing it, so a stale answer
/// shows as a mismatch.
/// </summary>
public class CachedOverlapTests
{
    private const float Radius = 0.5f;
    private static readonly Vector2 At = Vector2.Zero;
    /// <summary>
    /// Layers 1 and 2 are searched, which leaves layer 3 for the step that takes the box out of the
    /// search.
    /// </summary>
    private static readonly int Mask = Physics2D.Mask(1, 2);

    [Fact]
    public void The_kept_answer_equals_a_fresh_query_through_every_kind_of_change()
    {
        var scene = new PhysicsScene();
        var holder = scene.Object("holder");
        var first = scene.Box("first", 3f, 0f, layer: 1, parent: holder.transform);
        // Assigned by the second step and captured by the later lambdas, so the steps cannot be
        // reordered freely.
        BoxCollider2D? later = null;
        var cache = new OverlapCircleCache();

        // The circle spans -0.5 to 0.5 on x. For example, the box moved to x = 4 covers 3.5 to 4.5
        // and misses; at width 8 it covers 0 to 8 and hits; with offset 5 it covers 5 to 13 and
        // misses again.
        var steps = new (string Change, Action Make, string? Expected)[]
        {
            ("nothing yet in reach", () => { }, null),
            ("a collider appears", () => later = scene.Box("later", 0.5f, 0f, layer: 1), "later"),
            ("it is switched off", () => later!.enabled = false, null),
            ("it is switched on", () => later!.enabled = true, "later"),
            ("its object is deactivated", () => later!.gameObject.SetActive(false), null),
            ("its object is activated", () => later!.gameObject.SetActive(true), "later"),
            ("it leaves the searched layers", () => later!.gameObject.layer = 3, null),
            ("it comes back on another searched layer", () => later!.gameObject.layer = 2, "later"),
            ("it moves away", () => later!.transform.position = new Vector3(4f, 0f, 0f), null),
            ("an earlier one moves in", () => first.transform.localPosition = new Vector3(0.3f, 0f, 0f), "first"),
            ("its parent carries it away", () => holder.transform.position = new Vector3(10f, 0f, 0f), null),
            ("a far one grows into reach", () => later!.size = new Vector2(8f, 1f), "later"),
            ("its shape is shifted out of reach", () => later!.offset = new Vector2(5f, 0f), null),
            ("and back", () => later!.offset = Vector2.Zero, "later"),
            ("it is destroyed", () => { scene.Engine.Destroy(later!.gameObject); scene.Engine.Step(PhysicsScene.Step); }, null),
            ("the earlier one comes back by a turn of its parent", () =>
            {
                // The half turn about y mirrors x, so a local x of -0.3 lands at world 0.3 and the
                // box covers the origin.
                holder.transform.position = Vector3.Zero;
                holder.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
                first.transform.localPosition = new Vector3(-0.3f, 0f, 0f);
            }, "first"),
        };

        foreach (var (change, make, expected) in steps)
        {
            make();
            // The first ask follows a change and the second follows none, so both a refreshed
            // answer and a reused one are compared.
            for (var ask = 0; ask < 2; ask++)
            {
                var kept = scene.Physics.OverlapCircle(At, Radius, Mask, ref cache);
                var fresh = scene.Physics.OverlapCircle(At, Radius, Mask);
                Assert.True(ReferenceEquals(fresh, kept), $"{change}: kept {kept?.gameObject.name ?? "none"}, fresh {fresh?.gameObject.name ?? "none"}");
                Assert.Equal(expected, fresh?.gameObject.name);
            }
        }
    }

    [Theory]
    [InlineData(-0.3f, 0f, 0.5f)] // another circle
    [InlineData(0f, 0f, 0.1f)]    // a smaller radius
    [InlineData(0f, 0f, 0.5f)]    // another mask: layer 2 only
    public void A_different_question_is_asked_afresh(float x, float y, float radius)
    {
        var scene = new PhysicsScene();
        // The box covers x from 0.4 to 0.8, so the first circle, reaching 0.5, hits it. Centred at
        // -0.3 the circle reaches only 0.2, and with radius 0.1 only 0.1.
        scene.Box("first", 0.6f, 0f, width: 0.4f, layer: 1);
        var cache = new OverlapCircleCache();
        Assert.Equal("first", scene.Physics.OverlapCircle(At, Radius, Mask, ref cache)?.gameObject.name);

        // The last row repeats the first circle exactly, so the mask is what must differ there.
        var mask = x == 0f && radius == Radius ? Physics2D.Mask(2) : Mask;
        var kept = scene.Physics.OverlapCircle(new Vector2(x, y), radius, mask, ref cache);

        Assert.Same(scene.Physics.OverlapCircle(new Vector2(x, y), radius, mask), kept);
        Assert.Null(kept);
    }
}
