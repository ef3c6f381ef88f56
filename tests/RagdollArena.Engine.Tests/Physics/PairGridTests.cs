/*
 * Tests the grid that finds overlapping boxes by cells hashed into buckets. The first test applies
 * random puts, moves and removals and, after each put, searches for every filed box and compares
 * the result with a brute-force check of all boxes. The caller keeps the boxes in an array indexed
 * by id and passes it to each search, so an array entry and the grid must be updated together. The
 * second test builds one bucket collision on purpose and shrinks a box across it.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>
/// The grid against a plain test of every pair of boxes, while seeded boxes are filed, moved inside their cells or
/// across them, made arena-wide or not a number, and taken out.
/// </summary>
public class PairGridTests
{
    private const int Pieces = 120, Rounds = 400;

    [Theory]
    [InlineData("a crowd in one arena", 1, 40f, 8f)]
    [InlineData("a crowd in a few cells, its buckets growing and shrinking", 4, 8f, 2f)]
    [InlineData("boxes of many cells, some sharing a bucket", 2, 300f, 40f)]
    [InlineData("spread so wide that many cells share a bucket", 3, 3000f, 40f)]
    public void A_search_finds_exactly_the_filed_boxes_that_overlap_its_own(string name, int seed, float spread, float largest)
    {
        var random = new Random(seed);
        var grid = new PairGrid();
        var fat = new AABB[Pieces];
        var filed = new bool[Pieces];
        var found = new int[1];
        for (int round = 0; round < Rounds; round++)
        {
            int id = random.Next(Pieces);
            int kind = random.Next(20);
            // A removal skips the searches below, so its effect is checked in the next round that
            // puts a box. An id that isn't filed falls through and is placed anywhere instead.
            if (kind == 0 && filed[id])
            {
                grid.Take(id);
                filed[id] = false;
                continue;
            }
            // Arms are tried in order, so kinds 4 to 11 move a filed box within its cells and the
            // rest place it anew. The finite check keeps NaN and infinite boxes out of InItsCells,
            // which needs real cell numbers. The old box is read before the assignment replaces
            // it.
            fat[id] = kind switch
            {
                1 => Box(-500f, -1f, 500f, 1f),
                2 => Box(float.NaN, 0f, 1f, 1f),
                3 => Box(float.NegativeInfinity, 0f, 1f, 1f),
                < 12 when filed[id] && float.IsFinite(fat[id].Extents.X) => InItsCells(fat[id], random),
                _ => Anywhere(random, spread, largest),
            };
            grid.Put(id, fat[id]);
            filed[id] = true;

            for (int q = 0; q < Pieces; q++)
            {
                if (!filed[q]) continue;
                int n = grid.Search(q, fat, ref found);
                // Only the first n entries belong to this search. They may repeat an id and come
                // in no fixed order, hence Distinct and Order; the expected list is ascending and
                // may include q itself.
                var met = found.Take(n).Distinct().Order().ToList();
                var expected = Enumerable.Range(0, Pieces).Where(o => filed[o] && AABB.TestOverlap(ref fat[q], ref fat[o])).ToList();
                Assert.True(expected.SequenceEqual(met),
                    $"{name}, round {round}: piece {q} met [{string.Join(", ", met)}], overlaps [{string.Join(", ", expected)}]");
            }
        }
    }

    [Fact]
    public void A_box_with_two_cells_in_one_bucket_leaves_no_stale_copy_when_it_shrinks_inside_its_cells()
    {
        const float c = PairGrid.CellSize;
        const int span = 8;
        // A box of 8 x 8 cells whose last column shares a bucket with another of its cells past the first row and column:
        // the two copies there look alike.
        var (ox, edgeY) = (0, 0);
        // edgeY doubles as the "not found yet" flag, which works because y starts at 1. The break
        // leaves only the innermost loop; the outer ones stop on their edgeY == 0 test. The x loop
        // has no upper limit and ends only on a match.
        for (int x = 0; edgeY == 0; x++)
            for (int y = 1; y < span && edgeY == 0; y++)
                for (int ax = 1; ax < span - 1 && edgeY == 0; ax++)
                    for (int ay = 1; ay < span; ay++)
                        if (PairGrid.BucketOf(x + span - 1, y) == PairGrid.BucketOf(x + ax, ay))
                        {
                            (ox, edgeY) = (x, y);
                            break;
                        }
        var fat = new AABB[2];
        fat[0] = Box(ox * c + 1f, 1f, (ox + span) * c - 1f, span * c - 1f);
        // A probe near the right edge of the box, in the last column.
        fat[1] = Box((ox + span) * c - 1.5f, edgeY * c + 1f, (ox + span) * c - 1.2f, edgeY * c + 2f);
        var grid = new PairGrid();
        grid.Put(0, fat[0]);
        grid.Put(1, fat[1]);
        var found = new int[1];
        Assert.Contains(0, found.Take(grid.Search(1, fat, ref found)));

        // The new right edge lies 1 past the start of the last column, so the box still covers the
        // same cells, but it now ends CellSize - 2.5 short of the probe.
        fat[0].UpperBound.X = (ox + span - 1) * c + 1f;
        grid.Put(0, fat[0]);
        Assert.DoesNotContain(0, found.Take(grid.Search(1, fat, ref found)));
    }

    private static AABB Box(float x0, float y0, float x1, float y1) => new(new Vector2(x0, y0), new Vector2(x1, y1));

    private static AABB Anywhere(Random random, float spread, float largest)
    {
        float x = (random.NextSingle() - 0.5f) * spread, y = (random.NextSingle() - 0.5f) * spread;
        return Box(x, y, x + random.NextSingle() * largest, y + random.NextSingle() * largest);
    }

    /// <summary>Another box over the same cells.</summary>
    private static AABB InItsCells(AABB box, Random random)
    {
        const float c = PairGrid.CellSize;
        // Picks a point between 1% and 99% of the way through v's cell, clear of the borders where
        // rounding could change the cell. With v = -0.5c the floor is -1 and the result lies
        // between -0.99c and -0.01c.
        float Within(float v) => (MathF.Floor(v / c) + 0.01f + 0.98f * random.NextSingle()) * c;
        float x0 = Within(box.LowerBound.X), y0 = Within(box.LowerBound.Y);
        float x1 = Within(box.UpperBound.X), y1 = Within(box.UpperBound.Y);
        // If both corners lie in one cell, their random points may come out swapped; Min and Max
        // restore lower before upper.
        return Box(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
