using System.Numerics;
using Quillot.Platform;
using Quillot.Platform.Backend;

namespace Quillot.Game.Tests.Puzzle;

[Collection("statics")]
public class CarDrawingTests
{
    /// <summary>One car as its fields say it should be drawn, in the order the cars are drawn.</summary>
    private sealed record Car(string Name, bool Placed, Texture? Picture, Rect Rect, float Heading);

    private static List<Car> Cars(TwoTrains p)
    {
        var rm = p.resourcesManager;
        // An engine is on the track from its train's launch, a coach once it has been placed.
        return
        [
            new("engine 1", p.isGoPressed, rm.textRegTrain, p.train1, p.angle2),
            new("red coach 1", p.trainredstarter, rm.textRegRedCoach, p.train3, p.angle4),
            new("blue coach 1", p.trainbluestarter, rm.textRegBlueCoach, p.train2, p.angle3),
            new("engine 2", p.isGoPressed_2, rm.textRegTrain2, p.train1_2, p.angle2_2),
            new("red coach 2", p.trainredstarter_2, rm.textRegRedCoach2, p.train3_2, p.angle4_2),
            new("blue coach 2", p.trainbluestarter_2, rm.textRegBlueCoach2, p.train2_2, p.angle3_2),
        ];
    }

    [Fact]
    public void Every_frame_of_a_two_train_level_draws_each_placed_car_turned_about_its_own_centre_between_board_and_houses()
    {
        // Level 7 runs two trains; train 2 starts 50 physics steps after train 1. No taps: it ends in a crash or dead end.
        using var s = new PuzzleSession(7);
        var p = s.Puzzle;
        var rm = p.resourcesManager;
        var carPictures = new HashSet<Texture?> { rm.textRegTrain, rm.textRegBlueCoach, rm.textRegRedCoach, rm.textRegTrain2,
            rm.textRegBlueCoach2, rm.textRegRedCoach2, rm.ChangeEngine, rm.ChangeTrain };
        var board = new HashSet<Texture?> { rm.bg, rm.turn, rm.straight, rm.cross, rm.double_turn, rm.TurnTrack, rm.StraightTrack,
            rm.DoubleTrack, rm.CrossTrack };
        var standing = new HashSet<Texture?> { rm.go, rm.Blue, rm.Red, rm.Yellow };
        var placedOrder = new List<string>();
        var headings = new HashSet<float>();
        // A car is as large as its picture, scaled from the 800 x 480 design screen to this one (here the same);
        // train 2's cars are sized by train 1's pictures.
        const int sw = 800, sh = 480;
        var size = new Dictionary<string, Vector2>();
        foreach (var (name, picture) in new[] { ("engine", rm.textRegTrain), ("red coach", rm.textRegRedCoach), ("blue coach", rm.textRegBlueCoach) })
        {
            Assert.NotNull(picture);
            size[name] = new Vector2(sw * picture.Width / 800f, sh * picture.Height / 480f);
        }

        int frames = 0;
        while (!p.outcomeDecided && frames++ < 600)
        {
            s.Host.RunFrames(1);
            var draws = s.Host.Draws;
            var cars = Cars(p);
            var expected = cars.Where(c => c.Placed).ToList();
            foreach (var car in expected.Where(c => !placedOrder.Contains(c.Name)))
            {
                // Placed means on the board, never at the parked corner of a car that is not.
                Assert.True(car.Rect.X > 0 && car.Rect.Y > 0 && car.Rect.X < sw && car.Rect.Y < sh, $"{car.Name} placed at {car.Rect}");
                placedOrder.Add(car.Name);
            }

            var drawnIndices = Enumerable.Range(0, draws.Count).Where(i => carPictures.Contains(draws[i].Texture)).ToList();
            Assert.Equal(expected.Select(c => (c.Picture?.Path, c.Rect)), drawnIndices.Select(i => (draws[i].TexturePath, draws[i].Rect)));
            for (int k = 0; k < expected.Count; k++)
            {
                var car = expected[k];
                var d = draws[drawnIndices[k]];
                var kind = car.Name[..^2];
                Assert.Equal(size[kind], new Vector2(car.Rect.Width, car.Rect.Height));
                var centre = new Vector2(car.Rect.X + car.Rect.Width / 2, car.Rect.Y + car.Rect.Height / 2);
                Assert.Equal(car.Heading, d.Rotation);
                Assert.Equal(centre, d.Pivot);
                // The transform really turns the picture about that centre, clockwise on the screen.
                float a = car.Heading * MathF.PI / 180;
                var corner = new Vector2(car.Rect.X, car.Rect.Y) - centre;
                var turned = centre + new Vector2(corner.X * MathF.Cos(a) - corner.Y * MathF.Sin(a), corner.X * MathF.Sin(a) + corner.Y * MathF.Cos(a));
                Assert.True(Vector2.Distance(centre, d.ScreenCentre) < 0.01f, $"{car.Name}: centre {d.ScreenCentre} on screen, {centre} expected");
                Assert.True(Vector2.Distance(turned, d.ScreenTopLeft) < 0.01f, $"{car.Name}: corner {d.ScreenTopLeft} on screen, {turned} expected");
                headings.Add(car.Heading);
            }

            if (drawnIndices.Count > 0)
            {
                // The cars are drawn in one run, after the last of the board and before the first start tile or house.
                Assert.Equal(Enumerable.Range(drawnIndices[0], drawnIndices.Count), drawnIndices);
                int lastBoard = Enumerable.Range(0, draws.Count).Last(i => board.Contains(draws[i].Texture));
                int firstStanding = Enumerable.Range(0, draws.Count).First(i => standing.Contains(draws[i].Texture));
                Assert.Equal(lastBoard + 1, drawnIndices[0]);
                Assert.Equal(drawnIndices[^1] + 1, firstStanding);
            }
        }

        // Two physics steps per step point: train 1's blue coach joins at 18 of them (step 36), train 2 starts
        // at step 50, train 1's red coach joins at 36 step points (step 72), then train 2's coaches follow.
        Assert.Equal(["engine 1", "blue coach 1", "engine 2", "red coach 1", "blue coach 2", "red coach 2"], placedOrder);
        // The cars went round at least one curve, so the headings drawn were not only the four straight ones.
        Assert.Contains(headings, h => h % 90 != 0);
    }
}
