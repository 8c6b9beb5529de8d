using System.Numerics;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    /// <summary>
    /// Walks the grid cells along a ray in order (a digital differential analyser, in double
    /// precision), testing each collider once. The ray is first clipped to the occupied cells,
    /// so an endless ray costs no more than a finite one. For the first hit the walk stops at the
    /// first cell that begins beyond the best entry found. A walk longer than the number of
    /// colliders tests them all instead.
    /// </summary>
    private struct RayWalk
    {
        private readonly Physics2D _world;
        private readonly Vector2 _origin;
        private readonly Vector2 _direction;
        private readonly float _maxDistance;
        private readonly int _mask;
        private readonly bool _firstOnly;
        private int _stamp;

        public RayWalk(Physics2D world, Vector2 origin, Vector2 direction, float maxDistance, int mask, bool firstOnly)
        {
            _world = world;
            _origin = origin;
            _direction = direction;
            _maxDistance = maxDistance;
            _mask = mask;
            _firstOnly = firstOnly;
            _stamp = 0;
            Best = null;
            BestDistance = float.PositiveInfinity;
            BestNormal = default;
        }

        /// <summary>The nearest collider met (first-hit walks only).</summary>
        public Collider2D? Best { get; private set; }

        /// <summary>Distance to <see cref="Best"/>.</summary>
        public float BestDistance { get; private set; }

        /// <summary>Surface normal where the ray enters <see cref="Best"/>.</summary>
        public Vector2 BestNormal { get; private set; }

        public void Run()
        {
            _stamp = ++_world._queryStamp;
            var grid = _world._grid;
            Test(grid.Oversized);
            if (!grid.TryOccupied(out var occupied)) return;
            // One spare cell around the occupied ones absorbs rounding at the edges.
            var area = new CellRange(occupied.MinX - 1, occupied.MinY - 1, occupied.MaxX + 1, occupied.MaxY + 1);
            double cs = grid.CellSize;
            double ox = _origin.X, oy = _origin.Y, dx = _direction.X, dy = _direction.Y;
            double t0 = 0, t1 = _maxDistance;
            if (!Clip(ox, dx, area.MinX * cs, (area.MaxX + 1.0) * cs, ref t0, ref t1)) return;
            if (!Clip(oy, dy, area.MinY * cs, (area.MaxY + 1.0) * cs, ref t0, ref t1)) return;

            var inv = 1.0 / cs;
            var cx = ClampIndex(Math.Floor((ox + dx * t0) * inv), area.MinX, area.MaxX);
            var cy = ClampIndex(Math.Floor((oy + dy * t0) * inv), area.MinY, area.MaxY);
            var ex = ClampIndex(Math.Floor((ox + dx * t1) * inv), area.MinX, area.MaxX);
            var ey = ClampIndex(Math.Floor((oy + dy * t1) * inv), area.MinY, area.MaxY);
            var cells = (long)Math.Abs(ex - cx) + Math.Abs(ey - cy) + 1;
            if (cells > _world._colliders.Count + 8L)
            {
                Test(_world._colliders);
                return;
            }

            var stepX = ex != cx ? Math.Sign(ex - cx) : Math.Sign(dx);
            var stepY = ey != cy ? Math.Sign(ey - cy) : Math.Sign(dy);
            var tMaxX = dx != 0 ? ((cx + (stepX > 0 ? 1 : 0)) * cs - ox) / dx : double.PositiveInfinity;
            var tMaxY = dy != 0 ? ((cy + (stepY > 0 ? 1 : 0)) * cs - oy) / dy : double.PositiveInfinity;
            var tDeltaX = dx != 0 ? cs / Math.Abs(dx) : double.PositiveInfinity;
            var tDeltaY = dy != 0 ? cs / Math.Abs(dy) : double.PositiveInfinity;
            var slack = cs * 1e-4;
            var enter = t0;
            for (var left = cells; left > 0; left--)
            {
                if (_firstOnly && Best is not null && BestDistance < enter - slack) return;
                if (grid.Cell(cx, cy) is { } cell) TestCell(cell);
                if (cx == ex && cy == ey) return;
                var alongX = cy == ey || (cx != ex && tMaxX < tMaxY);
                if (alongX)
                {
                    enter = tMaxX;
                    cx += stepX;
                    tMaxX += tDeltaX;
                }
                else
                {
                    enter = tMaxY;
                    cy += stepY;
                    tMaxY += tDeltaY;
                }
            }
        }

        /// <summary>
        /// The cell's colliders on the layers searched. Each shape is tried on its copy first, so a
        /// miss, or a hit behind the best one so far, never touches the collider object.
        /// </summary>
        private void TestCell(GridCell cell)
        {
            var proxies = _world._proxies;
            for (var layers = cell.Layers & (uint)_mask; layers != 0;)
            {
                foreach (var index in cell.NextRun(ref layers))
                {
                    ref readonly var shape = ref proxies[index];
                    if (!shape.EnterRay(_origin, _direction, _maxDistance, out var d, out var n)) continue;
                    if (_firstOnly)
                    {
                        // A collider in several cells may come twice; the same answer twice changes nothing.
                        if (Best is not null && (d > BestDistance || (d == BestDistance && shape.Id >= Best.Id))) continue;
                        var c = _world._colliders[index];
                        if (!Findable(c, _mask)) continue;
                        Best = c;
                        BestDistance = d;
                        BestNormal = n;
                    }
                    else
                    {
                        var c = _world._colliders[index];
                        if (c.QueryStamp == _stamp) continue;
                        c.QueryStamp = _stamp;
                        if (Findable(c, _mask)) _world._hits.Add(new RaycastHit2D(c, _origin + _direction * d, d, n));
                    }
                }
            }
        }

        private void Test(List<Collider2D> candidates)
        {
            foreach (var c in candidates) Test(c);
        }

        private void Test(Collider2D c)
        {
            if (c.QueryStamp == _stamp) return;
            c.QueryStamp = _stamp;
            if (!Findable(c, _mask)) return;
            if (!c.EnterRay(_origin, _direction, _maxDistance, out var d, out var n)) return;
            if (!_firstOnly)
            {
                _world._hits.Add(new RaycastHit2D(c, _origin + _direction * d, d, n));
            }
            else if (Best is null || d < BestDistance || (d == BestDistance && c.Id < Best.Id))
            {
                Best = c;
                BestDistance = d;
                BestNormal = n;
            }
        }

        /// <summary>Narrows [t0, t1] to the part of the ray between two lines of one axis.</summary>
        private static bool Clip(double o, double d, double lo, double hi, ref double t0, ref double t1)
        {
            if (d == 0) return o >= lo && o <= hi;
            var a = (lo - o) / d;
            var b = (hi - o) / d;
            if (a > b) (a, b) = (b, a);
            t0 = Math.Max(t0, a);
            t1 = Math.Min(t1, b);
            return t0 <= t1;
        }

        private static int ClampIndex(double cell, int min, int max) =>
            cell < min ? min : cell > max ? max : (int)cell;
    }
}
