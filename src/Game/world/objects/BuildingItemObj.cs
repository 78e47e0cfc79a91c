using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// A building placed in a map: a home-map house, the storehouse, the mail box, an obstacle that work clears, a
/// storage box or an ornament. Houses and obstacles float a tappable icon; tapping it walks the player there and
/// opens the building's screen or starts its work (<c>BuildingItemObj.Actions.cs</c>). An unbuilt house shows as
/// a ghost.
/// </summary>
public partial class BuildingItemObj : SceneItemObj
{
    public const string PlayerPosName = "PlayerPos";
    public const string BuildingCamPosName = "BuildingCamPos";
    /// <summary>Above this many hit points a house counts as built (for its icon and look).</summary>
    public const int CompleteHp = 50;
    /// <summary>Shader names of the built and the ghost look.</summary>
    public const string BuiltShaderName = "Diffuse";
    public const string GhostShaderName = "Particles/Additive";
    public const string TintColorProperty = "_TintColor";

    private static readonly Shader sBuiltShader = Shader.Register(BuiltShaderName, ShaderKind.Lit);
    private static readonly Shader sGhostShader = Shader.Register(GhostShaderName, ShaderKind.Transparent);
    /// <summary>The built look's grey, light enough to keep the model's own colours.</summary>
    private static readonly Color BuiltTint = new(0.92f, 0.92f, 0.92f);
    private static readonly Color GhostTint = new(0.2f, 0.2f, 0.2f, 0.2f);
    /// <summary>The ghost in our alpha-blended form of the additive look: pale and mostly see-through.</summary>
    private static readonly Color GhostColor = new(0.75f, 0.88f, 1f, 0.35f);

    /// <summary>Where a workshop screen puts the camera.</summary>
    public Transform? BuildingCamPos;
    /// <summary>Where the player stands to use the building, facing along it (optional).</summary>
    public Transform? PlayerPos;
    public List<MeshRenderer> RenderList = new();
    private readonly TutorialEventSlot mTutorialEvent = new();

    /// <summary>The picture of the floating icon; null while the building has none.</summary>
    public string? IconName { get; private set; }

    public BuildingData? CurBuildingData => mCurData?.BuildingData;

    public BUILDING_FUNCTION_TYPE FunctionType => CurBuildingData?.BuildingFunctionTypeE ?? BUILDING_FUNCTION_TYPE.ORNAMENT;

    /// <summary>The building kind (the scene item's function type); 0 for none.</summary>
    public BUILDING_TYPE Kind => (BUILDING_TYPE)(mCurData?.ItemData?.FunctionType ?? 0);

    public bool IsComplete => (mCurData?.HP ?? 0) > CompleteHp;

    /// <summary>Binds the template's named parts: the stand and camera marks and every renderer.</summary>
    public void BindParts()
    {
        PlayerPos = SceneObject.Transform.FindDeep(PlayerPosName);
        BuildingCamPos = SceneObject.Transform.FindDeep(BuildingCamPosName);
        RenderList = SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
    }

    /// <summary>Boxes and ornaments stop at the base reset; others get their icon, and houses their look.</summary>
    public override void Reset(SceneItemGameData data)
    {
        base.Reset(data);
        if (FunctionType is BUILDING_FUNCTION_TYPE.BOX or BUILDING_FUNCTION_TYPE.ORNAMENT) return;
        EnableBtn();
        if (FunctionType == BUILDING_FUNCTION_TYPE.NORMAL) ResetMesh();
    }

    /// <summary>
    /// The icon: by kind for a built building (none for kind 0), "Buildicon_Open" for an obstacle still
    /// standing and "Buildicon_Block" for an unbuilt house. An icon already there is kept.
    /// </summary>
    public void EnableBtn()
    {
        if (IconName != null) return;
        string picture;
        if (IsComplete)
        {
            if (Kind == 0) return;
            picture = GetBuildingIconName(Kind);
        }
        else picture = FunctionType == BUILDING_FUNCTION_TYPE.DISAPPEAR ? "Buildicon_Open" : "Buildicon_Block";
        ShowIcon(picture);
    }

    /// <summary>Built: the plain lit look in grey; unbuilt: a faint ghost.</summary>
    public void ResetMesh()
    {
        bool built = IsComplete;
        foreach (var r in RenderList)
        {
            var m = r.SharedMaterial;
            if (m == null) continue;
            if (built)
            {
                m.Shader = sBuiltShader;
                m.SetColor(Material.ColorProperty, BuiltTint);
            }
            else
            {
                m.Shader = sGhostShader;
                m.SetColor(TintColorProperty, GhostTint);
                m.SetColor(Material.ColorProperty, GhostColor);
            }
        }
    }

    /// <summary>The icon picture of a built building kind; "" for kinds without one.</summary>
    public static string GetBuildingIconName(BUILDING_TYPE type) => type switch
    {
        BUILDING_TYPE.ITEM_HOUSE => "Buildicon_ItemHouse",
        BUILDING_TYPE.IRON_HOUSE => "Buildicon_IronHouse",
        BUILDING_TYPE.MAIL_BOX => GameServices.PlayerData?.GetMailPic() ?? "Buildicon_mailbox1",
        BUILDING_TYPE.STORE_HOUSE => "Buildicon_Box",
        _ => "",
    };

    /// <summary>The screen a built building of a kind opens; null for kinds without one.</summary>
    public static UIPathData? FunctionScreen(BUILDING_TYPE kind) => kind switch
    {
        BUILDING_TYPE.STORE_HOUSE => UIInfo.StoreHouseRoot,
        BUILDING_TYPE.MAIL_BOX => UIInfo.MailBoxRoot,
        BUILDING_TYPE.IRON_HOUSE => UIInfo.WorkShopRoot,
        BUILDING_TYPE.ITEM_HOUSE => UIInfo.PackWorkShopRoot,
        _ => null,
    };

    /// <summary>Remembers the tutorial's callback, replacing any earlier one.</summary>
    public void RegisterTutorialEvent(TutorialHook.OnClickTutorialBtn callback) => mTutorialEvent.Register(callback);

    /// <summary>Fires the tutorial's callback once when the tutorial is at targetStep.</summary>
    public void CheckTutorialEvent(int targetStep) => mTutorialEvent.Check(targetStep);

    public void ClearTutorialEvent() => mTutorialEvent.Clear();

    /// <summary>The icon button goes with the building.</summary>
    protected override void OnDisable()
    {
        if (IconName == null) return;
        IconName = null;
        WorldServices.Screens.RemoveInSceneIcon(this);
    }

    /// <summary>Changes the picture of the building's icon button, when it shows one.</summary>
    public void ResetIcon(string picture)
    {
        if (IconName != null && IconName != picture) ShowIcon(picture);
    }

    protected void ShowIcon(string picture)
    {
        IconName = picture;
        WorldServices.Screens.ResetInSceneIcon(this, picture);
    }
}
