/*
 * Checks the moving city around the craft: building rows, parallax tiles, the backdrop and the
 * passing vehicles. Some tests put a component at or just beside a threshold, call its method
 * directly and read where it ends up; others let the host run and measure positions or arrival
 * times. Random choices are pinned by reseeding the scene's SceneryRandom and replaying the same
 * seed in a separate GameRandom, so the order of draws is itself under test, or they are sampled
 * often enough to compare shares and ranges. One test uses a LoneScene to run a building row
 * without a game controller.
 */
using System.Numerics;
using Brumvale.Engine.Services;
using Brumvale.Game.Hazards;
using Brumvale.Game.Scenery;
using Brumvale.Stage;

namespace Brumvale.Tests.Game.Scenery;

public sealed class SceneryTests
{
    /// <summary>
    /// The comparison includes equality: an edge exactly on the map edge sends the group back, and
    /// one 0.01 to the right of it does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.01f, false)]
    public void A_building_group_whose_edge_reaches_the_map_edge_exactly_is_sent_back(float beyond, bool sentBack)
    {
        var f = new GameFixture();
        var row = f.Host.Scene.FindComponent<GroundBuildings>()!;
        var group = row.buildingGroup1;
        // The distance that puts the group's edge on the map edge, plus the offset under test. It
        // is measured in world space but added to the local position, which holds only while the
        // group's parent is neither scaled nor rotated.
        var shift = row.mapEdge.Transform.Position.X - group.groupEdge.Transform.Position.X + beyond;
        group.Transform.LocalPosition += new Vector3(shift, 0, 0);

        // With true, the first group is sent to the second group's origin, which is why the
        // assertion reads background2Origin.
        row.CheckPosition(group, true);

        Assert.Equal(sentBack, group.Transform.LocalPosition.X == row.background2Origin.X);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.01f, false)]
    public void A_parallax_tile_whose_edge_reaches_its_target_exactly_goes_behind_the_other(float beyond, bool moved)
    {
        var f = new GameFixture();
        var layer = f.Host.Scene.FindComponent<ParallaxBackground>()!;
        var tile = layer.background1;
        var shift = tile.targetX - tile.backgroundEdge.Transform.Position.X + beyond;
        tile.Transform.Position += new Vector3(shift, 0, 0);
        // Taken after the shift, so that a difference later can only come from CheckPosition.
        var before = tile.Transform.Position.X;

        layer.CheckPosition(tile, true);

        Assert.Equal(moved, tile.Transform.Position.X != before);
        if (moved)
        {
            var other = layer.background2;
            // The tile's centre must land half a width past the other tile's edge, which follows
            // the other tile wherever it stands, not a fixed origin.
            Assert.Equal(other.backgroundEdge.Transform.Position.X + (other.sprite.Bounds.Size.X / 2), tile.Transform.Position.X, 0.001f);
        }
    }

    /// <summary>A seed of the scenery's stream whose first draw from 1 to 99 is <paramref name="draw"/>.</summary>
    private static int SeedDrawingFirst(int draw)
    {
        // Tries seeds upwards from 0 and has no upper limit, so the draw must lie from 1 to 99:
        // Range leaves out its upper bound of 100, and a value never drawn would keep the loop
        // going.
        for (var seed = 0; ; seed++)
        {
            if (new GameRandom(seed).Range(1, 100) == draw)
            {
                return seed;
            }
        }
    }

    /// <summary>
    /// The backdrop has three heights, 0, 1.6 and -1.6, and moves to one of the two it is not at.
    /// The pairs 49 and 50 pin the split: from 1.6, a draw of 49 gives 0 and a draw of 50 gives
    /// -1.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 49, 1.6f)]
    [InlineData(0f, 50, -1.6f)]
    [InlineData(1.6f, 49, 0f)]
    [InlineData(1.6f, 50, -1.6f)]
    [InlineData(-1.6f, 49, 0f)]
    [InlineData(-1.6f, 50, 1.6f)]
    public void The_backdrop_re_enters_below_fifty_at_the_first_other_height_and_from_fifty_at_the_second(float current, int draw, float next)
    {
        var f = new GameFixture();
        var backdrop = f.Host.Scene.FindComponent<BackgroundController>()!;
        f.Host.Scene.SceneryRandom.Reseed(SeedDrawingFirst(draw));

        Assert.Equal(next, backdrop.NextHeight(current));
    }

    [Fact]
    public void At_any_other_height_the_backdrop_keeps_it_and_draws_nothing()
    {
        var f = new GameFixture();
        var scenery = f.Host.Scene.SceneryRandom;
        scenery.Reseed(11);

        Assert.Equal(0.7f, f.Host.Scene.FindComponent<BackgroundController>()!.NextHeight(0.7f));

        // If NextHeight had drawn anything, the scene's stream would be ahead of a fresh one with
        // the same seed, and the two next values would differ.
        Assert.Equal(new GameRandom(11).NextUInt(), scenery.NextUInt());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(21)]
    public void A_re_entering_backdrop_shows_the_variation_by_its_third_draw_and_mirrors_the_picture_shown_by_the_first_two(int seed)
    {
        var f = new GameFixture();
        var backdrop = f.Host.Scene.FindComponent<BackgroundController>()!;
        var shown = (Variation: backdrop.midgroundVariation, Mid: backdrop.midground);
        // All four flips start as true, so the picture that is not shown must still read true,
        // true at the end, while the shown one takes whatever the draws give.
        shown.Variation.FlipX = shown.Variation.FlipY = shown.Mid.FlipX = shown.Mid.FlipY = true;
        // Just short of the -13 threshold, so the scroll made by Move itself carries the backdrop
        // over it. The height of 0 makes the first draw choose between 1.6 and -1.6.
        backdrop.background.Transform.LocalPosition = new Vector3(-12.999f, 0, 0);
        f.Host.Scene.SceneryRandom.Reseed(seed);
        // A second stream with the same seed replays the draws in the order Move must take them:
        // height first, then the horizontal flip, the vertical flip and the choice of picture.
        // Adding or reordering a draw in Move breaks this test.
        var draws = new GameRandom(seed);
        var height = draws.Range(1, 100) < 50 ? 1.6f : -1.6f;
        var (c, d, e) = (draws.Range(1, 100), draws.Range(1, 100), draws.Range(1, 100));

        backdrop.Move();

        Assert.Equal(new Vector3(15, height, 0), backdrop.background.Transform.LocalPosition);
        Assert.Equal(e >= 50, shown.Variation.SceneObject.ActiveSelf);
        var (mirrored, kept) = e >= 50 ? (shown.Variation, shown.Mid) : (shown.Mid, shown.Variation);
        Assert.Equal((c >= 50, d >= 50), (mirrored.FlipX, mirrored.FlipY));
        Assert.Equal((true, true), (kept.FlipX, kept.FlipY));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_vehicle_exactly_at_its_target_does_not_recycle_and_one_just_past_it_does(bool headingRight)
    {
        var f = new GameFixture();
        f.Host.RunSeconds(0.1);
        var vehicle = f.Host.Scene.FindComponent<BackgroundVehicle>()!;
        vehicle.isHeadingRight = headingRight;
        // With no speed the step leaves the vehicle exactly on its target, which must not count as
        // passed. The speed of 0.3 set further down then carries it over.
        vehicle.speed = 0;
        var target = (headingRight ? vehicle.leftTarget! : vehicle.rightTarget!).Position.X;
        vehicle.Transform.Position = new Vector3(target, 0, 0);

        f.Host.Step();
        Assert.Equal(target, vehicle.Transform.Position.X);

        vehicle.speed = 0.3f;
        f.Host.Step();
        var x = vehicle.Transform.Position.X;
        // Either origin is accepted because recycling draws the direction again, so the side of
        // entry need not match the direction the vehicle had.
        Assert.True(x == vehicle.leftOrigin!.Position.X || x == vehicle.rightOrigin!.Position.X, "re-entered from one side");
    }

    [Theory]
    [InlineData(-13f, true)]
    [InlineData(-12.999f, false)]
    public void The_backdrop_re_enters_at_fifteen_once_it_reaches_minus_thirteen(float x, bool reenters)
    {
        var f = new GameFixture();
        var backdrop = f.Host.Scene.FindComponent<BackgroundController>()!;
        // Scrolling is switched off so that Move tests exactly the given x. Here reaching the
        // threshold is enough: -13 re-enters, -12.999 stays.
        backdrop.scrollSpeed = 0;
        backdrop.background.Transform.LocalPosition = new Vector3(x, 0, 0);

        backdrop.Move();

        Assert.Equal(reenters ? 15 : x, backdrop.background.Transform.LocalPosition.X);
    }

    [Fact]
    public void Obstacle_pieces_show_for_five_of_the_nine_draws()
    {
        var f = new GameFixture();
        var row = f.Host.Scene.FindComponent<GroundBuildings>()!;
        var shown = 0;
        var total = 0;
        for (var i = 0; i < 600; i++)
        {
            row.RandomizeBuildingObstacles(row.buildingGroup1);
            foreach (var building in row.buildingGroup1.buildings)
            {
                foreach (var piece in building.obstacles)
                {
                    shown += piece.ActiveSelf ? 1 : 0;
                    total++;
                }
            }
        }

        // Five of nine is about 0.556, so the share may lie between roughly 0.536 and 0.576. The
        // 600 rounds, each redrawing the group's pieces, keep chance variation small against that
        // margin.
        Assert.Equal(5f / 9, shown / (float)total, 0.02f);
    }

    [Fact]
    public void Rows_and_layers_stop_while_paused_and_while_the_craft_is_dead_and_traffic_only_while_paused()
    {
        var f = new GameFixture();
        f.Host.RunSeconds(4);
        var row = f.Host.Scene.FindComponent<GroundBuildings>()!.buildingGroup1.Transform;
        var tile = f.Host.Scene.FindComponent<ParallaxBackground>()!.background1.Transform;
        var vehicle = f.Host.Scene.FindComponent<BackgroundVehicle>()!.Transform;

        (float Row, float Tile, float Vehicle) Sample() => (row.Position.X, tile.Position.X, vehicle.Position.X);

        f.Game.isPaused = true;
        var paused = Sample();
        f.Host.RunSeconds(0.5);
        // Comparing the whole tuple requires the row, the tile and the vehicle to have stood
        // still. For the dead craft the parts are compared one by one, since the vehicle must go
        // on moving.
        Assert.Equal(paused, Sample());

        f.Game.isPaused = false;
        // The flag is set directly, without KillPlayer, so only the scenery's own reading of
        // isDead is exercised.
        f.Craft.isDead = true;
        var dead = Sample();
        f.Host.RunSeconds(0.5);
        var after = Sample();
        Assert.Equal(dead.Row, after.Row);
        Assert.Equal(dead.Tile, after.Tile);
        Assert.NotEqual(dead.Vehicle, after.Vehicle);
    }

    [Fact]
    public void Without_a_game_controller_a_building_row_holds_still_and_still_sends_a_group_back()
    {
        var lone = new LoneScene();
        BuildingGroup Group(float x)
        {
            var obj = lone.Scene.CreateObject("Group");
            obj.Transform.Position = new Vector3(x, 0, 0);
            var group = obj.AddComponent<BuildingGroup>();
            // The edge is a child of its group and follows it. Neither it nor the map edge is
            // given a position, so the first group, at 0, already stands at the map edge and
            // CheckPosition sends it to 10, where the second group began.
            group.groupEdge = lone.Scene.CreateObject("Edge", obj);
            return group;
        }

        var row = lone.Scene.CreateObject("Row").AddComponent(new GroundBuildings
        {
            buildingGroup1 = Group(0),
            buildingGroup2 = Group(10),
            mapEdge = lone.Scene.CreateObject("MapEdge"),
        });
        lone.Host.Step(5);

        row.MoveBuildingGroup(row.buildingGroup1);
        Assert.Equal(0, row.buildingGroup1.Transform.Position.X);

        row.CheckPosition(row.buildingGroup1, true);
        Assert.Equal(10, row.buildingGroup1.Transform.Position.X);
    }

    /// <summary>Every scrolling layer of the city with the sorting layer it is drawn on.</summary>
    private static List<(string Layer, Engine.Scenes.Transform Moving)> ScrollingLayers(GameFixture f)
    {
        var layers = new List<(string, Engine.Scenes.Transform)>();
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (obj.GetComponent<ParallaxBackground>() is { } parallax)
            {
                layers.Add((parallax.background1.sprite.SortingLayer, parallax.background1.Transform));
                layers.Add((parallax.background2.sprite.SortingLayer, parallax.background2.Transform));
            }

            if (obj.GetComponent<BackgroundController>() is { } backdrop)
            {
                layers.Add((backdrop.background.SortingLayer, backdrop.background.Transform));
            }

            if (obj.GetComponent<GroundBuildings>() is { } row)
            {
                var group = row.buildingGroup1;
                layers.Add((group.SceneObject.GetComponentInChildren<Engine.Rendering.SpriteRenderer>()!.SortingLayer, group.Transform));
            }
        }

        return layers;
    }

    /// <summary>Units a second each layer scrolls left over two seconds; a layer that leapfrogged meanwhile is measured again.</summary>
    private static float[] ScrollSpeeds(GameFixture f, List<(string Layer, Engine.Scenes.Transform Moving)> layers)
    {
        var speeds = new float[layers.Count];
        for (var i = 0; i < layers.Count; i++)
        {
            // NaN marks a layer not yet measured; it cannot be mistaken for a speed, whereas 0
            // could be that of a layer standing still.
            speeds[i] = float.NaN;
        }

        for (var attempt = 0; attempt < 4 && Array.Exists(speeds, float.IsNaN); attempt++)
        {
            var before = layers.ConvertAll(l => l.Moving.Position.X);
            f.Host.RunSeconds(2);
            for (var i = 0; i < layers.Count; i++)
            {
                var moved = before[i] - layers[i].Moving.Position.X;
                // A layer that jumped back to the right during the two seconds gives a negative
                // distance and keeps its NaN for the next attempt. A speed once measured is not
                // overwritten. Four attempts allow up to eight seconds in all.
                if (float.IsNaN(speeds[i]) && moved >= 0)
                {
                    speeds[i] = moved / 2;
                }
            }
        }

        Assert.DoesNotContain(float.NaN, speeds);
        return speeds;
    }

    [Fact]
    public void Each_layer_of_the_city_scrolls_slower_than_the_one_drawn_in_front_of_it_and_all_at_the_game_speed()
    {
        var f = new GameFixture();
        var layers = ScrollingLayers(f);
        // Sorted from back to front, so neighbours in the list can be compared. Array.IndexOf
        // gives -1 for a layer missing from BackToFront, which would put it first.
        layers.Sort((a, b) => Array.IndexOf(SortingOrder.BackToFront, a.Layer).CompareTo(Array.IndexOf(SortingOrder.BackToFront, b.Layer)));
        Assert.True(layers.Count >= 5, "the far skyline, the backdrop, the mid and near city and a building row");

        var atOne = ScrollSpeeds(f, layers);
        for (var i = 1; i < layers.Count; i++)
        {
            // Entries on the same sorting layer, such as the two tiles of one parallax, are not
            // compared with each other; the speed must rise only where the layer changes.
            if (layers[i].Layer != layers[i - 1].Layer)
            {
                Assert.True(atOne[i] > atOne[i - 1], $"{layers[i].Layer} ({atOne[i]}/s) must outrun {layers[i - 1].Layer} behind it ({atOne[i - 1]}/s)");
            }
        }

        // The same list is measured again, so indexes match between the two arrays. The expected
        // factor of 2.5 takes the starting game speed as 1, and 3% of the expected speed is
        // allowed either way.
        f.Game.baseGameSpeed = 2.5f;
        var faster = ScrollSpeeds(f, layers);
        for (var i = 0; i < layers.Count; i++)
        {
            Assert.Equal(2.5f * atOne[i], faster[i], 2.5f * atOne[i] * 0.03f);
        }
    }

    [Fact]
    public void The_traffic_brings_its_vehicles_in_one_at_once_then_one_every_two_to_four_seconds()
    {
        var f = new GameFixture();
        var traffic = f.Host.Scene.FindComponent<BackgroundVehicleController>()!;
        var arrivals = new List<double>();
        // A limit of 4200 frames, 70 seconds at 60 frames a second. Fifteen vehicles need at most
        // 14 waits of 4 seconds, 56 in all, so running out means one did not come.
        for (var frame = 0; frame < 70 * 60 && arrivals.Count < traffic.vehiclePoolSize; frame++)
        {
            // Slots fill in index order, so the number of arrivals so far is also the index of the
            // next slot to watch.
            while (arrivals.Count < traffic.vehiclePoolSize && traffic.vehicles[arrivals.Count] is not null)
            {
                arrivals.Add(f.Host.Seconds);
            }

            f.Host.Step();
        }

        Assert.Equal(15, arrivals.Count);
        Assert.True(arrivals[0] < 0.1, "the first vehicle enters at once");
        var waits = new HashSet<int>();
        for (var i = 1; i < arrivals.Count; i++)
        {
            var wait = arrivals[i] - arrivals[i - 1];
            // Arrivals are seen only once a frame, so a whole-second wait can be off by about 1/60
            // s, or 0.017, which the tolerance of 0.02 covers.
            Assert.Equal(Math.Round(wait), wait, 0.02);
            Assert.InRange(wait, 1.98, 4.02);
            waits.Add((int)Math.Round(wait));
        }

        Assert.Equal([2, 3, 4], waits.Order());
    }

    [Fact]
    public void A_vehicle_draws_its_direction_layer_size_speed_and_height_within_their_ranges()
    {
        var f = new GameFixture();
        f.Host.RunSeconds(0.1);
        var vehicle = f.Host.Scene.FindComponent<BackgroundVehicle>()!;
        // Sizes are grouped by sorting layer and speeds by direction, because each pair has ranges
        // of its own. Starting at the float extremes lets the first sample replace both ends. A
        // layer outside these two keys would throw at the lookup.
        var sizes = new Dictionary<string, (float Least, float Most)>
        {
            [BackgroundVehicle.BackgroundLayer] = (float.MaxValue, float.MinValue),
            [BackgroundVehicle.ForegroundLayer] = (float.MaxValue, float.MinValue),
        };
        var speeds = new Dictionary<bool, (float Least, float Most)> { [true] = (float.MaxValue, float.MinValue), [false] = (float.MaxValue, float.MinValue) };
        var right = 0;
        var background = 0;
        const int Draws = 2000;
        for (var i = 0; i < Draws; i++)
        {
            vehicle.Randomize();
            var body = vehicle.vehicleBody;
            var size = vehicle.Transform.LocalScale.X;
            var (least, most) = sizes[body.SortingLayer];
            sizes[body.SortingLayer] = (MathF.Min(least, size), MathF.Max(most, size));
            (least, most) = speeds[vehicle.isHeadingRight];
            speeds[vehicle.isHeadingRight] = (MathF.Min(least, vehicle.speed), MathF.Max(most, vehicle.speed));
            right += vehicle.isHeadingRight ? 1 : 0;
            background += body.SortingLayer == BackgroundVehicle.BackgroundLayer ? 1 : 0;

            Assert.Equal(vehicle.isHeadingRight, body.FlipX);
            Assert.InRange(body.OrderInLayer, 2, 4);
            var p = vehicle.Transform.Position;
            Assert.Equal((vehicle.isHeadingRight ? vehicle.leftOrigin! : vehicle.rightOrigin!).Position.X, p.X);
            Assert.InRange(p.Y, -4f, 2f);
        }

        // Checks both that no sample left the range and that the samples came within 0.005 of each
        // end, so a range that is too narrow fails too. With about 1000 evenly spread samples over
        // a width of 0.15, some 33 fall in each end strip.
        void Spans((float Least, float Most) seen, float least, float most)
        {
            Assert.InRange(seen.Least, least, least + 0.005f);
            Assert.InRange(seen.Most, most - 0.005f, most);
        }

        Spans(sizes[BackgroundVehicle.BackgroundLayer], 0.2f, 0.35f);
        Spans(sizes[BackgroundVehicle.ForegroundLayer], 0.25f, 0.4f);
        Spans(speeds[true], 0.2f, 0.35f);
        Spans(speeds[false], 0.25f, 0.4f);
        Assert.Equal(0.5f, right / (float)Draws, 0.05f);
        Assert.Equal(0.5f, background / (float)Draws, 0.05f);
    }
}
