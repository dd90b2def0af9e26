/*
 * Moves both trains through a tile-by-tile handshake between two stages. HandOver launches a train
 * if needed and has BuildTile supply the next tile to a car whose TileDone is set; Run then drives
 * the cars along their waypoints and sets TileDone again at the end of the tile. Launch prepares a
 * train once: it finds the start tile, starts a path for each car and places the engine. The
 * stages share the per-train state from Train and the per-car state from Car, and the engine's
 * count of reached waypoints decides when the coaches join.
 */
namespace Quillot.Game;

/// <summary>
/// The physics step: launches train 1 in the first step and train 2 after its delay, hands every
/// car its next tile when it has finished the current one, brings the coaches onto the track once
/// their engine has covered enough of it, and moves every running car one interpolation step.
/// </summary>
public partial class TwoTrains
{
    protected override void FixedUpdate()
    {
        // Launch sets this flag when a train has no way out, so a failed launch of train 2 also
        // halts train 1 from the next step on.
        if (levelfailed)
            return;
        // The pause page only holds back the start here; once goclicked is set, this test no
        // longer matters.
        if (!isPausePage && !goclicked)
        {
            updater += 1;
            goclicked = true;
        }
        if (goclicked_2)
        {
            if (goclicked)
                TrainStep(1);
        }
        else if (goclicked)
        {
            // The first step adds 1 twice, above and here, so counting from 0 the value after n
            // steps is n + 1. With a delay of 50, step 50 reaches 51 and releases train 2, which
            // launches in that same step because the flag is tested again below. Below level 6
            // this never releases it.
            updater += 1;
            if (updater > delaytimer1 && Level >= 6)
                goclicked_2 = true;
            TrainStep(1);
        }
        if (goclicked_2)
        {
            TrainStep(2);
            updater = 0;
        }
    }

    private void TrainStep(int train)
    {
        // HandOver must come first: RunCar clears TileDone and has already put the cursor back to
        // 0, so running first would lose the request and drive the old tile again.
        HandOver(train);
        Run(train);
    }

    // The puzzle's named steps of each train and car, kept as its interface although the scheduler
    // itself goes through the shared steps below.
    public void initializedtrainpath() => HandOver(1);
    public void initializedtrainpath_2() => HandOver(2);
    public void runtrain() => Run(1);
    public void runtrain_2() => Run(2);
    public void onGoClick() => Launch(1);
    public void onGoClick2() => Launch(2);
    public void findGoButton() => FindStartTile(1);
    public void findGoButton2() => FindStartTile(2);
    public void getgoyrotation(int i, int j) => StartHeading(1, i, j);
    public void getgoyrotation2(int i, int j) => StartHeading(2, i, j);
    public void drawBlueCoach() => PlaceCoach(1, CarRole.BlueCoach);
    public void drawRedCoach() => PlaceCoach(1, CarRole.RedCoach);
    public void drawBlueCoach_2() => PlaceCoach(2, CarRole.BlueCoach);
    public void drawRedCoach_2() => PlaceCoach(2, CarRole.RedCoach);
    /// <summary>
    /// These wrappers do a single interpolation step. Arrival advances the cursor, but the heading
    /// and TileDone are handled only in RunCar.
    /// </summary>
    public void trainmove(float x, float y) => Interpolate(Car(1, CarRole.Engine), x, y);
    public void trainmove2(float x, float y) => Interpolate(Car(1, CarRole.BlueCoach), x, y);
    public void trainmove3(float x, float y) => Interpolate(Car(1, CarRole.RedCoach), x, y);
    public void trainmove_2(float x, float y) => Interpolate(Car(2, CarRole.Engine), x, y);
    public void trainmove2_2(float x, float y) => Interpolate(Car(2, CarRole.BlueCoach), x, y);
    public void trainmove3_2(float x, float y) => Interpolate(Car(2, CarRole.RedCoach), x, y);

    // Heading setters and getters of each car; nothing in the game calls them.
    public void trainsetrotation(float a) => angle2 = a;
    public void bluetrainsetrotation(float a) => angle3 = a;
    public void redtrainsetrotation(float a) => angle4 = a;
    public float traingetrotation() => angle2;
    public float bluetraingetrotation() => angle3;
    public float redtraingetrotation() => angle4;
    public void trainsetrotation_2(float a) => angle2_2 = a;
    public void bluetrainsetrotation_2(float a) => angle3_2 = a;
    public void redtrainsetrotation_2(float a) => angle4_2 = a;
    public float traingetrotation_2() => angle2_2;
    public float bluetraingetrotation_2() => angle3_2;
    public float redtraingetrotation_2() => angle4_2;

    private void HandOver(int train)
    {
        var t = Train(train);
        if (!t.Launched)
        {
            Launch(train);
            // Launch does not stamp the cars itself. Without a fresh StepStart the first fraction
            // would be measured from an older time and the engine could jump to its first
            // waypoint.
            float now = Time.GameTime;
            Car(train, CarRole.Engine).StepStart = now;
            Car(train, CarRole.BlueCoach).StepStart = now;
            Car(train, CarRole.RedCoach).StepStart = now;
        }
        var engine = Car(train, CarRole.Engine);
        if (engine.TileDone && engine.MayBuild)
            BuildTile(train, CarRole.Engine);
        var blue = Car(train, CarRole.BlueCoach);
        if (blue.TileDone && blue.MayBuild && t.BlueJoined)
            BuildTile(train, CarRole.BlueCoach);
        var red = Car(train, CarRole.RedCoach);
        if (red.TileDone && red.MayBuild && t.RedJoined)
            BuildTile(train, CarRole.RedCoach);
        // EngineSteps counts waypoints the engine has reached, not physics steps. The joined flag
        // has to be set before PlaceCoach, which refuses a coach that has not joined; PlaceCoach
        // then sets the placed flag, so this runs once per coach.
        if (!t.BluePlaced && t.EngineSteps >= 18)
        {
            t.BlueJoined = true;
            PlaceCoach(train, CarRole.BlueCoach);
        }
        if (!t.RedPlaced && t.EngineSteps >= 36)
        {
            t.RedJoined = true;
            PlaceCoach(train, CarRole.RedCoach);
        }
    }

    private void Run(int train)
    {
        var t = Train(train);
        RunCar(Car(train, CarRole.Engine), true);
        RunCar(Car(train, CarRole.BlueCoach), t.BlueJoined);
        RunCar(Car(train, CarRole.RedCoach), t.RedJoined);
    }

    private void RunCar(CarFields car, bool joined)
    {
        if (!car.MayMove || !joined)
            return;
        car.TileDone = false;
        int count = car.X.Length;
        // With an empty route the car stands still, and TileDone stays false, so no further tile
        // is requested.
        if (car.Cursor >= count)
            return;
        Interpolate(car, car.X[car.Cursor], car.Y[car.Cursor]);
        // Interpolate may just have advanced the cursor, so on arrival the car already turns to
        // the heading of the next waypoint.
        if (car.HeadingsInUse && car.Cursor < car.Headings.Length)
            car.Heading = car.Headings[car.Cursor];
        // The tile ends when the cursor reaches the last waypoint, without driving to it: with 10
        // waypoints the car visits indexes 0 to 8, and arriving at 8 moves the cursor to 9 and
        // finishes the tile.
        if (car.Cursor == count - 1)
        {
            car.TileDone = true;
            car.Cursor = 0;
        }
    }

    /// <summary>Closes part of the gap to the target; the car lands on it 0.03 s after it set off.</summary>
    private void Interpolate(CarFields car, float tx, float ty)
    {
        float now = Time.GameTime;
        float f = (now - car.StepStart) / duration * 3f;
        // The fraction applies to the gap still left, not to the whole leg. From a gap of 10, a
        // step with k at 0.5 leaves 5, and a later step with k at 1 closes the rest. The clamp
        // prevents overshooting after a long frame.
        float k = Math.Clamp(f, 0f, 1f);
        float x = car.Rect.X, y = car.Rect.Y;
        if (x != tx)
            x += (tx - x) * k;
        if (y != ty)
            y += (ty - y) * k;
        car.Rect = car.Rect with { X = x, Y = y };
        // Exact comparison works because k reaches 1. A waypoint equal to the current position
        // counts as reached at once, even when no time has passed.
        if (y == ty && x == tx)
        {
            car.StepStart = now;
            if (car.Role == CarRole.Engine)
                Train(car.Train).EngineSteps += 1;
            car.Cursor += 1;
        }
    }

    private void Launch(int train)
    {
        var t = Train(train);
        if (t.Launched)
            return;
        var rm = resourcesManager;
        if (train == 1)
        {
            enginePath = new TrainPath(trackScene1, rm, rect);
            blueCoachPath = new TrainPath(trackScene1, rm, rect);
            redCoachPath = new TrainPath(trackScene1, rm, rect);
        }
        else
        {
            enginePath_2 = new TrainPath2(trackScene1, rm, rect);
            blueCoachPath_2 = new TrainPath2(trackScene1, rm, rect);
            redCoachPath_2 = new TrainPath2(trackScene1, rm, rect);
        }
        if (!t.Searched)
        {
            FindStartTile(train);
            t.Searched = true;
        }
        var roles = AllRoles;
        foreach (var role in roles)
        {
            var path = Car(train, role).Path!;
            path.setNewRow(t.Row);
            path.setNewColoum(t.Column);
        }
        // Zero means no exit: no start tile was found, or its angle is not one of the four quarter
        // turns.
        int heading = t.GoBottom ? rm.BOTTOM : t.GoRight ? rm.RIGHT : t.GoLeft ? rm.LEFT : t.GoTop ? rm.TOP : 0;
        if (heading != 0)
        {
            foreach (var role in roles)
            {
                var car = Car(train, role);
                car.Path!.setNewDirection(heading);
                car.MayBuild = false;
                car.MayMove = false;
                car.Path.onGoButton(t.Row, t.Column, heading);
                car.MayBuild = true;
            }
        }
        var engine = Car(train, CarRole.Engine);
        // Only the engine's route is checked. Launched stays false on this path.
        if (heading == 0 || engine.Path!.getPathCords().Count == 0)
        {
            // No way out of the start tile: nothing may move, and no car route was ever built.
            levelfailed = true;
            foreach (var role in roles)
            {
                var car = Car(train, role);
                car.MayBuild = false;
                car.MayMove = false;
            }
            return;
        }
        t.Launched = true;

        // The first waypoint is the car's centre, while the rectangle is kept by its top-left
        // corner: a waypoint at 100, 60 with a 40 x 20 car gives 80, 50.
        var (x, y) = TrainPath.ParseWaypoint(engine.Path.getPathCords().Text(0));
        var (carW, carH) = CarSize(rm.textRegTrain);
        engine.StartX = x - carW / 2f;
        engine.StartY = y - carH / 2f;
        engine.Rect = engine.Rect with { X = engine.StartX, Y = engine.StartY };

        // These are the same angles StartHeading reads from the start tile, so the cars face the
        // way that tile points. Left is the remaining case, as a missing heading has already
        // returned.
        float facing = t.GoBottom ? 0 : t.GoTop ? 180 : t.GoRight ? 270 : 90;
        foreach (var role in roles)
            Car(train, role).Heading = facing;
        // The coaches get their first tile now, although they wait, so that Run can move them in
        // the very step they join.
        foreach (var role in roles)
            BuildTile(train, role);
    }

    private static readonly CarRole[] AllRoles = [CarRole.Engine, CarRole.BlueCoach, CarRole.RedCoach];

    /// <summary>
    /// Scans row by row and takes the first match. Without a match the heading flags stay unset,
    /// which makes Launch fail the level.
    /// </summary>
    private void FindStartTile(int train)
    {
        int code = train == 1 ? resourcesManager.goy : resourcesManager.goy2;
        for (int i = 0; i < Row; i++)
            for (int j = 0; j < Column; j++)
                if (trackScene1[i, j] == code)
                {
                    var t = Train(train);
                    t.Row = i;
                    t.Column = j;
                    StartHeading(train, i, j);
                    return;
                }
    }

    /// <summary>
    /// Only ever sets a flag and clears none; a cell without this train's start tile, or at another
    /// angle, changes nothing.
    /// </summary>
    private void StartHeading(int train, int i, int j)
    {
        if (trackScene1[i, j] != (train == 1 ? resourcesManager.goy : resourcesManager.goy2))
            return;
        var t = Train(train);
        switch (angle[i, j])
        {
            case 0f: t.GoBottom = true; break;
            case 90f: t.GoLeft = true; break;
            case 180f: t.GoTop = true; break;
            case 270f: t.GoRight = true; break;
        }
    }

    private void PlaceCoach(int train, CarRole role)
    {
        var t = Train(train);
        // The ref makes the assignment at the end write to the chosen coach's own flag in the
        // train state.
        ref bool placed = ref role == CarRole.BlueCoach ? ref t.BluePlaced : ref t.RedPlaced;
        bool joined = role == CarRole.BlueCoach ? t.BlueJoined : t.RedJoined;
        if (placed || !joined)
            return;
        var engine = Car(train, CarRole.Engine);
        var coach = Car(train, role);
        // A coach enters at the corner where the engine was launched, not where the engine is now,
        // and follows its own route from there.
        coach.StartX = engine.StartX;
        coach.StartY = engine.StartY;
        coach.Rect = coach.Rect with { X = coach.StartX, Y = coach.StartY };
        placed = true;
    }
}
