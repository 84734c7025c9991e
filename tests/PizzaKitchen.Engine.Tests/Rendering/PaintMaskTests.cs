/*
 * Checks PaintMask, a grid of bytes laid over a world rectangle, by painting it with strokes,
 * stamps, fills and clears and then reading texels and counters back. A texel is covered when it
 * holds PaintMask.Full; the partial values on a soft rim are not counted. CountFull recounts the
 * texels from scratch, and several tests compare that with the counts the mask keeps while it is
 * painted. The later tests follow a write into the dirty rectangle and the texture's pending
 * upload, then check what Reset reuses and that a repeated stroke allocates nothing.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class PaintMaskTests
{
    // 128x72 texels over a 12.8 x 7.2 world rectangle centred on the origin: 10 texels per unit.
    private static PaintMask Mask128() => new(128, 72, new Rect(-6.4f, -3.6f, 12.8f, 7.2f));

    /// <summary>
    /// Reads texels through the indexer and none of the mask's own counters, so it can serve as an
    /// independent check on them. XMax and YMax are exclusive, and a null rectangle means the whole
    /// mask.
    /// </summary>
    private static int CountFull(PaintMask mask, PixelRect? within = null)
    {
        var r = within ?? new PixelRect(0, 0, mask.Width, mask.Height);
        int n = 0;
        for (int y = r.Y; y < r.YMax; y++)
        for (int x = r.X; x < r.XMax; x++)
            if (mask[x, y] == PaintMask.Full) n++;
        return n;
    }

    [Fact]
    public void A_stroke_covers_a_capsule_with_a_soft_rim_that_never_counts()
    {
        var mask = Mask128();
        mask.Stroke(new Vector2(-3f, 0f), new Vector2(3f, 0f), 1f);

        var centre = mask.WorldToTexel(Vector2.Zero);
        Assert.Equal(PaintMask.Full, mask[(int)centre.X, (int)centre.Y]);
        var far = mask.WorldToTexel(new Vector2(0f, 2f));
        Assert.Equal(0, mask[(int)far.X, (int)far.Y]);
        // Between the stamps (half a radius apart at most) the band stays covered along its length.
        for (float x = -3f; x <= 3f; x += 0.1f)
        {
            // Halfway between two stamps 0.5 apart, the edge of radius 1 dips to sqrt(1 - 0.25²) =
            // 0.968. Testing at 0.85 leaves about 1.2 texels for the soft rim.
            var t = mask.WorldToTexel(new Vector2(x, 0.85f));
            Assert.Equal(PaintMask.Full, mask[(int)t.X, (int)t.Y]);
        }
        // Partial texels must exist, or the equality below would hold even if the mask counted
        // them as covered.
        int rim = 0;
        foreach (byte b in mask.Texels) if (b is > 0 and < PaintMask.Full) rim++;
        Assert.True(rim > 0);
        Assert.Equal(CountFull(mask), mask.CoveredCount);
    }

    /// <summary>
    /// Of 9216 texels, nine left gives 9207 / 9216 = 0.99902, which passes, and ten left gives
    /// 0.99891, which does not.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_128x72_mask_meets_0_999_with_nine_texels_left_not_ten(int left, bool passes)
    {
        var mask = Mask128();
        mask.Fill();
        // Uncover single texels by clearing tiny discs around their centres.
        for (int i = 0; i < left; i++) mask.Clear(new DiscMaskShape(mask.TexelCenterToWorld(i * 3, 5), 0.01f));
        Assert.Equal(9216 - left, mask.CoveredCount);
        Assert.Equal(passes, mask.Coverage >= (double)0.999f);
    }

    [Fact]
    public void Coverage_counts_kept_while_painting_match_a_recount_overall_and_per_region()
    {
        var mask = Mask128();
        int left = mask.RegisterRegion(new Rect(-6.4f, -3.6f, 6.4f, 7.2f));
        // The inner rectangle straddles the edge of the left one, so one texel can count towards
        // both regions.
        int inner = mask.RegisterRegion(new Rect(-1f, -1f, 2f, 2f));
        var random = new Random(7);
        var last = Vector2.Zero;
        for (int i = 0; i < 200; i++)
        {
            // The points reach ±7 by ±4 while the mask ends at ±6.4 by ±3.6, so some strokes can
            // run over the edge. The fixed seed makes a failure repeatable.
            var next = new Vector2(random.NextSingle() * 14f - 7f, random.NextSingle() * 8f - 4f);
            mask.Stroke(last, next, 0.1f + random.NextSingle() * 0.6f);
            last = next;
            if (i % 50 == 0) mask.Clear(new DiscMaskShape(next, 1.5f));
        }
        Assert.Equal(CountFull(mask), mask.CoveredCount);
        Assert.Equal(CountFull(mask, new PixelRect(0, 0, 64, 72)), mask.RegionCoveredCount(left));
        Assert.Equal(64 * 72, mask.RegionTexelCount(left));
        Assert.Equal(20 * 20, mask.RegionTexelCount(inner));
        Assert.Equal(CountFull(mask, mask.TexelsOf(new Rect(-1f, -1f, 2f, 2f))), mask.RegionCoveredCount(inner));
    }

    [Fact]
    public void A_region_registered_late_starts_from_what_is_already_covered_and_an_empty_one_reads_zero()
    {
        var mask = Mask128();
        // The mask's corners lie sqrt(6.4² + 3.6²) = 7.3 units from the centre, so a radius of 10
        // covers everything.
        mask.Fill(new DiscMaskShape(Vector2.Zero, 10f));
        int region = mask.RegisterRegion(new Rect(0f, 0f, 1f, 1f));
        // This rectangle misses the mask and so has no texels; its coverage must read 0 and not
        // the NaN of 0 / 0.
        int empty = mask.RegisterRegion(new Rect(20f, 20f, 1f, 1f));
        Assert.Equal(1.0, mask.RegionCoverage(region));
        Assert.Equal(0, mask.RegionTexelCount(empty));
        Assert.Equal(0.0, mask.RegionCoverage(empty));
    }

    [Fact]
    public void Filling_outside_a_disc_leaves_the_disc_uncovered()
    {
        var mask = Mask128();
        var disc = new DiscMaskShape(Vector2.Zero, 2f);
        mask.Fill(disc, outside: true);
        var c = mask.WorldToTexel(Vector2.Zero);
        Assert.Equal(0, mask[(int)c.X, (int)c.Y]);
        Assert.Equal(PaintMask.Full, mask[0, 0]);
        Assert.Equal(CountFull(mask), mask.CoveredCount);
        // The disc and its outside must complement each other along the rim too, or some texels
        // would stay short of Full here.
        mask.Fill(disc);
        Assert.Equal(mask.TexelCount, mask.CoveredCount);
        mask.Clear();
        Assert.Equal(0, mask.CoveredCount);
    }

    [Fact]
    public void Writes_grow_the_dirty_rectangle_and_the_texture_s_pending_upload()
    {
        var (world, _) = RenderTestKit.WorldWithCamera();
        var mask = Mask128();
        var texture = mask.CreateTexture(world.Rendering);
        Assert.Equal(TextureFormat.R8, texture.Format);
        // Empties both records first, so that what is read below comes from the stamp alone.
        mask.TakeDirty();
        texture.TakePendingUpload();

        mask.Stamp(new Vector2(0f, 0f), 0.5f);
        var dirty = mask.DirtyRect;
        Assert.False(dirty.IsEmpty);
        // A radius of 0.5 is 5 texels, so the disc is 10 across; 14 leaves room for the rim and
        // rounding.
        Assert.True(dirty.Width <= 14 && dirty.Height <= 14);
        Assert.Equal(dirty, texture.PendingUpload);
        Assert.Equal(dirty, mask.TakeDirty());
        Assert.True(mask.DirtyRect.IsEmpty);
    }

    [Fact]
    public void Reset_reuses_the_buffer_and_the_texture_of_the_same_size_and_keeps_world_units()
    {
        var (world, _) = RenderTestKit.WorldWithCamera();
        var mask = Mask128();
        var texture = mask.CreateTexture(world.Rendering);
        mask.Fill();
        mask.Reset(128, 72, new Rect(-1f, -1f, 2f, 2f));
        Assert.Same(texture, mask.CreateTexture(world.Rendering));
        Assert.Equal(0, mask.CoveredCount);
        Assert.Equal(new Rect(-1f, -1f, 2f, 2f), mask.WorldRect);
        mask.Reset(64, 36, mask.WorldRect);
        Assert.NotSame(texture, mask.CreateTexture(world.Rendering));
    }

    [Fact]
    public void A_stroke_of_a_1024_mask_allocates_nothing()
    {
        var mask = new PaintMask(1024, 1024, new Rect(0f, 0f, 1024f, 1024f));
        mask.RegisterRegion(new Rect(0f, 0f, 512f, 512f));
        // A first stroke outside the measurement lets one-time allocations happen before the
        // counter is read.
        mask.Stroke(new Vector2(10f, 10f), new Vector2(74f, 10f), 48f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The strokes cross the region's edge at y = 512, and the last ones lie beyond the mask's
        // right side at x = 1024.
        for (int i = 0; i < 20; i++) mask.Stroke(new Vector2(10f + i * 64f, 500f), new Vector2(74f + i * 64f, 500f), 48f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
