using System.Numerics;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.CarGame;

/// <summary>
/// Runs the mini-game: the count-down, the road laid piece by piece ahead of the player and taken away
/// behind it, the three runners, and the reset that starts the run again in place.
/// </summary>
public sealed class GameManager : TMonoSingleton<GameManager>
{
    public enum GAMESTATE { INVALID = 0, MAIN = 1, GAME = 2, DIE = 3, COUNT = 4 }
    public enum ROADTYPE { LEFT = 0, ROAD = 1, RIGHT = 2, END = 3 }
    public enum OBJECTTYPE { WALL = 0, BOX = 1 }

    public const string StraightPath = "Prefab/Plane/Straight";
    public const string CurveLeftPath = "Prefab/Plane/CurveLeft";
    public const string CurveRightPath = "Prefab/Plane/CurveRight";
    public const string EndPath = "Prefab/Plane/End";
    public const string GiraffePath = "Prefab/Animal/Giraffe";

    public const float PieceLength = 30;
    public const float CurveShift = 30;
    public const int StartPieces = 5;
    /// <summary>Pieces laid after the starting straights before the End piece: twenty pieces in all.</summary>
    public const int TrackLength = 15;
    /// <summary>A piece is taken away once the player is this far past it.</summary>
    public const float RecycleDistance = 100;
    public const int RunnerCount = 3;
    public const float RunnerSpacing = 70;
    public const float CarScale = 1.5f;
    const float CountDown = 3;

    public GAMESTATE gameState;
    public bool Boost;
    public float MoveSpeed = 8;
    public Vector3 CrashVector = new(-9, 7, 14);
    public float AnimationSpeed = 1;
    public float AnimationCrashSpeed = 1.8f;
    public readonly Dictionary<ROADTYPE, List<Node>> RoadPoolList = [];
    public readonly List<Road> RoadList = [];
    public readonly List<Car> animalAIList = [];
    public Node? carTrans;
    public Node? car;
    public Joystick? joystick;
    /// <summary>The camera that follows the player.</summary>
    public Node? cameraNode;
    public int EndCount;
    public bool createEnd;
    public float countTime;
    public ROADTYPE lastRoadType = ROADTYPE.LEFT;

    /// <summary>The player reached the End piece in this run.</summary>
    public bool IsFinished { get; private set; }

    public Car? PlayerCar => car?.Get<Car>();
    public PlayerControllerScript? Player => car?.Get<PlayerControllerScript>();
    /// <summary>The run is over and its result, with the reset button, is on screen.</summary>
    public bool ResultShowing => UIManager.Instance?.ResetBt?.ActiveSelf ?? false;

    /// <summary>The last piece that will carry a runner; the road stays straight up to it, so runners never meet a fence.</summary>
    static int StraightLaidPieces => (int)MathF.Ceiling((RunnerCount * RunnerSpacing - (StartPieces - 1) * PieceLength) / PieceLength);

    public override void Initialize()
    {
        gameState = GAMESTATE.MAIN;
        RoadPoolList.Clear();
        RoadList.Clear();
        animalAIList.Clear();
        foreach (var kind in Enum.GetValues<ROADTYPE>()) RoadPoolList[kind] = [];
        for (int i = 0; i < StartPieces; i++) RoadList.Add(LayNew(ROADTYPE.ROAD, new Vector3(0, 0, i * PieceLength)));

        car = SpawnGiraffe(0);
        if (car is not null)
        {
            var player = car.Add(new Car { isCom = false });
            player.SetCarRigid(true);
            car.Add(new PlayerControllerScript { MoveSpeed = 0, joystick = joystick, cameraNode = cameraNode });
            player.SaveCar();
        }
        for (int i = 1; i <= RunnerCount; i++)
        {
            var node = SpawnGiraffe(i * RunnerSpacing);
            if (node is null) continue;
            var runner = node.Add(new Car { isCom = true });
            runner.SetCarRigid(false);
            runner.SaveCar();
            animalAIList.Add(runner);
        }
        Begin();
    }

    Node? SpawnGiraffe(float z)
    {
        var node = InstantiationHelper.Instantiate(World.Resources.LoadTemplate(GiraffePath), carTrans, false);
        if (node is null) return null;
        node.LocalScale *= CarScale;
        node.LocalPosition += new Vector3(0, 0, z);
        return node;
    }

    void Begin()
    {
        Boost = false;
        EndCount = 0;
        createEnd = false;
        IsFinished = false;
        UIManager.Instance?.OpenGame();
        countTime = CountDown;
        UIManager.Instance?.SetTimer(countTime);
    }

    public void ChangeState(GAMESTATE state)
    {
        if (gameState != state) gameState = state;
    }

    public IEnumerator<Engine.Routines.Wait?> StartGameCouroutind()
    {
        yield return Engine.Routines.Wait.Seconds(2);
    }

    protected override void Update()
    {
        if (countTime > 0) CountDownStep(World.Time.DeltaTime);
        RecycleRoad();
    }

    void CountDownStep(float dt)
    {
        countTime -= dt;
        UIManager.Instance?.SetTimer(MathF.Max(0, countTime));
        if (countTime > 0) return;
        countTime = 0;
        if (Player is { } player) player.MoveSpeed = MoveSpeed;
        PlayerCar?.StartGame();
        foreach (var runner in animalAIList) runner.StartGame();
        UIManager.Instance?.StartGame();
    }

    void RecycleRoad()
    {
        if (car is null) return;
        float playerZ = car.LocalPosition.Z;
        var passed = RoadList.FirstOrDefault(r => playerZ >= r.Node.LocalPosition.Z + RecycleDistance);
        if (passed is null) return;
        var kind = NextKind();
        RoadList.Remove(passed);
        passed.Node.SetActive(false);
        CreateRoad(kind);
    }

    ROADTYPE NextKind()
    {
        if (EndCount < StraightLaidPieces) return ROADTYPE.ROAD;
        var kind = lastRoadType switch
        {
            ROADTYPE.LEFT => (ROADTYPE)World.Random.Range(1, 3),
            ROADTYPE.RIGHT => (ROADTYPE)World.Random.Range(0, 2),
            _ => (ROADTYPE)World.Random.Range(0, 3),
        };
        if (kind != ROADTYPE.ROAD) lastRoadType = kind;
        return kind;
    }

    /// <summary>Where the next piece goes: one length on from the last, and one shift aside after a curve.</summary>
    Vector3 NextPlace()
    {
        if (RoadList.Count == 0) return Vector3.Zero;
        var last = RoadList[^1];
        var p = last.Node.LocalPosition;
        float x = last.type switch { ROADTYPE.RIGHT => p.X + CurveShift, ROADTYPE.LEFT => p.X - CurveShift, _ => p.X };
        return new Vector3(x, p.Y, p.Z + PieceLength);
    }

    public void CreateRoad(ROADTYPE kind)
    {
        if (createEnd) return;
        var place = NextPlace();
        if (EndCount == TrackLength)
        {
            // The finish always closes the track as it lies now, wherever an earlier run left it.
            var end = RoadPoolList[ROADTYPE.END].FirstOrDefault();
            if (end is null) LayNew(ROADTYPE.END, place);
            else Lay(end, place);
            createEnd = true;
            return;
        }
        var pool = RoadPoolList[kind];
        var reuse = pool.FirstOrDefault(n => !n.ActiveSelf);
        RoadList.Add(reuse is null ? LayNew(kind, place) : Lay(reuse, place));
        EndCount++;
    }

    Road LayNew(ROADTYPE kind, Vector3 place)
    {
        var node = InstantiationHelper.Instantiate(World.Resources.LoadTemplate(PathOf(kind)), null, false)
            ?? throw new InvalidOperationException($"{PathOf(kind)} is missing");
        RoadPoolList[kind].Add(node);
        return Lay(node, place);
    }

    static Road Lay(Node piece, Vector3 place)
    {
        piece.LocalPosition = place;
        piece.LocalRotation = Quaternion.Identity;
        piece.SetActive(true);
        // A piece laid again is a fresh stretch of road: its crates stand where they were built.
        var things = new List<Object>();
        piece.GetAllInChildren(things, includeInactive: true);
        foreach (var thing in things) thing.ResetObejct();
        return piece.Need<Road>();
    }

    static string PathOf(ROADTYPE kind) => kind switch
    {
        ROADTYPE.LEFT => CurveLeftPath,
        ROADTYPE.RIGHT => CurveRightPath,
        ROADTYPE.END => EndPath,
        _ => StraightPath,
    };

    /// <summary>The player reached the finish; the result then reads as a win.</summary>
    public void ReachEnd() => IsFinished = true;

    public void EndGame() => UIManager.Instance?.EndGame();

    public void ResetGame()
    {
        RoadList.Clear();
        PlayerCar?.ResetCar();
        Player?.Stop();
        foreach (var runner in animalAIList) runner.ResetCar();

        var straights = RoadPoolList[ROADTYPE.ROAD];
        for (int i = 0; i < StartPieces; i++)
        {
            var place = new Vector3(0, 0, i * PieceLength);
            RoadList.Add(i < straights.Count ? Lay(straights[i], place) : LayNew(ROADTYPE.ROAD, place));
        }
        // The last run's road goes, so the new one is laid on open ground.
        for (int i = StartPieces; i < straights.Count; i++) straights[i].SetActive(false);
        foreach (var piece in RoadPoolList[ROADTYPE.LEFT].Concat(RoadPoolList[ROADTYPE.RIGHT])) piece.SetActive(false);
        foreach (var end in RoadPoolList[ROADTYPE.END])
        {
            end.SetActive(false);
            if (end.Child(Car.EndName)?.Get<BoxCollider>() is { } line) line.Enabled = true;
        }
        Begin();
    }
}
