using Menagerie.Engine.Animation;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Island;

/// <summary>
/// The present on the island that a new animal or fairy comes out of. The reveal's cut-scene drops it and
/// zooms the camera onto it; the player's tap opens it, the creature jumps out, the camera goes back and the
/// creature's popup follows.
/// </summary>
public sealed class Animal3DBoxComponent : Component
{
    public const string OpenState = "present-box_Effect_open";
    public const string CloseState = "present-box_Effect_close";
    const float ZoomSeconds = 1.7f, ReturnSeconds = 2, ClearSeconds = 3;
    const long VibrationMilliseconds = 150;
    // The box looks five radii above the circle it clears.
    const float CastHeight = 5, CastLength = 7, CentreStepBack = 10;

    readonly List<CastHit> hits = [];

    /// <summary>Where the revealed creature is placed: the island's creatures' parent.</summary>
    public Node? animalParent { get; set; }
    public Animator? animator { get; set; }
    /// <summary>The reveal's ending: screens back and the cut-scene gate lifted.</summary>
    public Director? endTimeline { get; set; }
    public Node? objectFinger { get; set; }
    public Node? newAnimalTouchUI { get; set; }
    public Node? parent { get; set; }
    public Node? zoomTransform { get; set; }
    public Node? cameraTransform { get; set; }
    public System.Numerics.Vector3 cameraDefaultPosition { get; set; }
    public int selectBoxID { get; set; } = -1;
    public int currentID { get; set; }
    public bool isOpened { get; set; }
    public bool zoomInDone { get; set; }
    public bool isAnimal { get; set; } = true;
    /// <summary>The radius of the circle the box clears, in units of the island's scale.</summary>
    public float clearRadius { get; set; } = 5;

    protected override void OnEnable()
    {
        TimelineEvents.Open3DAnimalBoxEvent += Open;
        TimelineEvents.Open3DAnimalBoxZoomInEvent += ZoomIn;
    }

    protected override void OnDisable()
    {
        TimelineEvents.Open3DAnimalBoxEvent -= Open;
        TimelineEvents.Open3DAnimalBoxZoomInEvent -= ZoomIn;
    }

    // ---- preparing ---------------------------------------------------------------------------------

    /// <summary>Ready for a new animal: placed on the island and the space around it cleared.</summary>
    public void SetData(int id)
    {
        Prepare(true, -1, id);
        CheckNearbyAnimals();
    }

    public void SetFairyData(int id)
    {
        Prepare(false, -1, id);
        CheckNearbyAnimals();
    }

    /// <summary>Ready for an animal chosen from a select box; the animals around it stay where they are.</summary>
    public void SetData(int selectBoxID, int animalID) => Prepare(true, selectBoxID, animalID);

    void Prepare(bool animal, int selectBox, int id)
    {
        isAnimal = animal;
        selectBoxID = selectBox;
        currentID = id;
        isOpened = false;
        int island = CurrentIsland.Number;
        // Islands past the first are drawn smaller, and the box with them.
        if (island > 1) Node.LocalScale = new System.Numerics.Vector3(1 / (ConstValues.worldScale[island - 1] * island));
        SetBoxPosition();
    }

    public void SetBoxPosition() => Node.LocalPosition = new System.Numerics.Vector3(0, ConstValues.boxPositions[CurrentIsland.Number - 1], 0);

    public static float GetAdjustScale() => CurrentIsland.WorldScale;

    /// <summary>Animals standing where the box lands are sent a few steps away from it.</summary>
    public void CheckNearbyAnimals()
    {
        float s = GetAdjustScale();
        float r = clearRadius * s;
        var box = Node.Position;
        PhysicsSpace.SphereCastAll(box + new System.Numerics.Vector3(0, CastHeight * r, 0), r, -System.Numerics.Vector3.UnitY, CastLength * r, Layers.Mask("AnimalModel"), hits);
        foreach (var hit in hits)
        {
            var node = hit.Collider.Node;
            if (node == Node || node.Get<AnimalAIComponent>() is not { } ai) continue;
            var p = node.Position;
            var local = node.LocalPosition;
            // One standing right on the box's spot has no way out of its own: it leaves as if it stood further
            // from the camera, so it runs behind the present rather than into the close-up.
            if (MathF.Abs(local.X) + MathF.Abs(local.Z) < 0.5f) p += AwayFromCamera(box) * CentreStepBack;
            var away = new System.Numerics.Vector3(p.X - box.X, 0, p.Z - box.Z);
            var dir = away.Length() < 0.00001f ? System.Numerics.Vector3.Zero : System.Numerics.Vector3.Normalize(away);
            // Clear of the box may lie past the shore on a small island: then as far as the land goes.
            ai.ForceMove(ai.NearestStandingPoint(box + dir * (s + r)), ClearSeconds);
        }
    }

    /// <summary>The level way from the camera to the box; the lobby camera looks along +z when there is none.</summary>
    System.Numerics.Vector3 AwayFromCamera(System.Numerics.Vector3 box)
    {
        var away = cameraTransform is { } camera ? box - camera.Position : System.Numerics.Vector3.UnitZ;
        away.Y = 0;
        return away.Length() < 0.00001f ? System.Numerics.Vector3.UnitZ : System.Numerics.Vector3.Normalize(away);
    }

    // ---- the cut-scene's signals ----------------------------------------------------------------------

    void ZoomIn()
    {
        if (cameraTransform is not { } camera || zoomTransform is null) return;
        cameraDefaultPosition = camera.Position;
        camera.MoveTo(zoomTransform.Position, ZoomSeconds).SetEase(Ease.InOutCubic).OnComplete(() =>
        {
            newAnimalTouchUI?.SetActive(true);
            objectFinger?.SetActive(true);
            zoomInDone = true;
        });
    }

    void Open()
    {
        zoomInDone = false;
        animator?.Play(OpenState, 0, 0);
        SoundManager.Instance?.PlaySFX(AudioClipType.animalbox);
    }

    /// <summary>The player's tap on the present.</summary>
    public void OpenAnimal()
    {
        isOpened = true;
        objectFinger?.SetActive(false);
        animator?.Play(CloseState);
    }

    // ---- the closing clip's events --------------------------------------------------------------------

    /// <summary>The lid is off: the creature jumps out.</summary>
    public void GenerateAnimalEvent()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.openanimal);
        PlayVibration();
        if (isAnimal) GenerateAnimal();
        else GenerateFairy();
    }

    void GenerateAnimal()
    {
        if (!LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict.TryGetValue(currentID, out var row)) return;
        if (Spawn("3D/" + row.Prefab) is not { } node) return;
        var ai = node.Get<AnimalAIComponent>();
        if (ai is not null) ai.id = currentID;
        Face(node);
        ai?.PlayNewAnimalAI();
    }

    void GenerateFairy()
    {
        if (Spawn("Fairy/Fairy_" + currentID.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not { } node) return;
        var fairy = node.Get<FairyAIComponent>();
        if (fairy is not null)
        {
            fairy.id = currentID;
            int island = CurrentIsland.Number;
            if (island > 1) fairy.SetBaseOffset(ConstValues.fairyBaseOffset[island - 1]);
        }
        Face(node);
        fairy?.PlayNewAnimalAI();
    }

    Node? Spawn(string path) =>
        InstantiationHelper.Instantiate(World.Resources.LoadTemplate(path), animalParent, applyChildrenLayer: false);

    // Out of the box and facing the camera.
    static void Face(Node node)
    {
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalEulerAngles = new System.Numerics.Vector3(0, 180, 0);
    }

    /// <summary>The box has gone: the board shows the new grade, the camera returns and the popup follows.</summary>
    public void ClosedEvent()
    {
        if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is UILobbyMain main) main.slotController?.CheckDisableSilhouetteSlots();
        endTimeline?.Play();
        if (cameraTransform is not { } camera) return;
        int id = currentID, selectBox = selectBoxID;
        bool animal = isAnimal;
        camera.MoveTo(cameraDefaultPosition, ReturnSeconds).SetEase(Ease.InOutCubic).OnComplete(() => ShowPopup(animal, selectBox, id));
    }

    // The very first animal comes with the game and has no popup; every fairy has one.
    static void ShowPopup(bool animal, int selectBox, int id)
    {
        if (GUIManager.Instance?.PopupController is not { } popups) return;
        if (!animal)
        {
            popups.DisplayOpenNewFairyPopup(id, null);
            return;
        }
        if (id <= 1) return;
        if (selectBox != -1) popups.DisplaySelectBoxNewAnimalPopup(selectBox, id, null);
        else popups.DisplayOpenNewAnimalPopup(id, null);
    }

    public void PlayVibration() => Vibration.PlayVibrate(VibrationMilliseconds);
}
