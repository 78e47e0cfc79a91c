using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The styled damage boards of a playable map: for each kind, the boards in use and the free ones. A show takes
/// a free board, else loads a new one while fewer than 16 of the kind are in use, else shows the oldest again.
/// Boards of kinds 1 to 9 are free again half a second after their show time; the kind "hit points gained" is
/// only ever reused from its 16.
/// </summary>
public sealed class DamageBoardManager : Behaviour
{
    public const int mMaxDamgeBoardType = 10;
    public const int mMaxDamgeBoard = 16;
    /// <summary>Seconds past its show time before a board is free.</summary>
    public const float FreeAfter = 0.5f;

    /// <summary>A show waiting for its board's template.</summary>
    public sealed class DamageBoardLoadInfo
    {
        public int mType;
        public string valueStr = "";
        public Vector3 mPos;
    }

    private readonly Dictionary<int, List<DamageBoard>> mEnableDict = new();
    private readonly Dictionary<int, List<DamageBoard>> mDisableDict = new();
    private SceneObject? mBoardPanel;

    /// <summary>Where the boards' holders stand in the scene (the map's board root).</summary>
    public Transform? HolderRoot { get; set; }

    public IReadOnlyList<DamageBoard> InUse(int type) => mEnableDict.TryGetValue(type, out var l) ? l : Array.Empty<DamageBoard>();
    public IReadOnlyList<DamageBoard> Free(int type) => mDisableDict.TryGetValue(type, out var l) ? l : Array.Empty<DamageBoard>();

    /// <summary>The screen descriptor of a kind's board.</summary>
    public static UIPathData PathOf(int type) => (DAMAGEBOARD_TYPE)type switch
    {
        DAMAGEBOARD_TYPE.TARGET_HPDOWN_PLAYER => UIInfo.DamgaeBoardUI2,
        DAMAGEBOARD_TYPE.PLAYER_ATTACK_MISS => UIInfo.DamgaeBoardUI3,
        DAMAGEBOARD_TYPE.TARGET_ATTACK_MISS => UIInfo.DamgaeBoardUI4,
        DAMAGEBOARD_TYPE.PLAYER_ATTACK_CRITICAL => UIInfo.DamgaeBoardUI5,
        DAMAGEBOARD_TYPE.TARGET_ATTACK_CRITICAL => UIInfo.DamgaeBoardUI6,
        DAMAGEBOARD_TYPE.PLAYER_HP_UP => UIInfo.DamgaeBoardUI7,
        _ => UIInfo.DamgaeBoardUI,
    };

    protected override void Awake() => ClearDamgeDict();

    public void ClearDamgeDict()
    {
        mEnableDict.Clear();
        mDisableDict.Clear();
    }

    public void PreLoadDamageBoard() => ClearDamgeDict();

    private static List<DamageBoard> ListOf(Dictionary<int, List<DamageBoard>> dict, int type)
    {
        if (!dict.TryGetValue(type, out var list)) dict[type] = list = new List<DamageBoard>();
        return list;
    }

    public void ShowDamgaeBoard(int type, string strValue, Vector3 pos)
    {
        var free = ListOf(mDisableDict, type);
        var used = ListOf(mEnableDict, type);
        if (free.Count > 0)
        {
            var board = free[0];
            free.RemoveAt(0);
            Show(used, board, type, strValue, pos);
            return;
        }
        if (used.Count < mMaxDamgeBoard)
        {
            var info = new DamageBoardLoadInfo { mType = type, valueStr = strValue, mPos = pos };
            var ui = UIManager.Instance;
            if (ui != null) ui.LoadUIItem(PathOf(type), LoadDamgeBoard, info);
            else LoadDamgeBoard(ResourcesManager.Load("UI/" + PathOf(type).path), info);
            return;
        }
        var oldest = used[0];
        used.RemoveAt(0);
        Show(used, oldest, type, strValue, pos);
    }

    private void Show(List<DamageBoard> used, DamageBoard board, int type, string strValue, Vector3 pos)
    {
        used.Add(board);
        board.SceneObject.SetActive(true);
        board.ShowDamgeBoard(type, strValue, pos, HolderRoot);
    }

    /// <summary>A board's template arrived: a copy on the board panel joins the kind's boards in use and shows.</summary>
    public void LoadDamgeBoard(object? obj, object? param)
    {
        if (param is not DamageBoardLoadInfo info || ResourcesManager.Instantiate(obj) is not SceneObject copy) return;
        var board = copy.GetComponent<DamageBoard>();
        if (board == null)
        {
            copy.Destroy();
            return;
        }
        copy.Transform.SetParent(BoardPanel(), false);
        Show(ListOf(mEnableDict, info.mType), board, info.mType, info.valueStr, info.mPos);
    }

    private Transform BoardPanel()
    {
        if (!mBoardPanel.IsAlive()) mBoardPanel = HudPlane.Panel("DamageBoardPanel", 21);
        return mBoardPanel!.Transform;
    }

    /// <summary>Boards of kinds 1 to 9 whose show ended half a second ago are free again.</summary>
    protected override void FixedUpdate() => UpdateDamageBoard();

    public void UpdateDamageBoard()
    {
        float now = Time.TimeSinceStart;
        for (int type = 1; type < mMaxDamgeBoardType; type++)
        {
            if (!mEnableDict.TryGetValue(type, out var used)) continue;
            for (int i = used.Count - 1; i >= 0; i--)
            {
                var board = used[i];
                if (!board.IsAlive())
                {
                    used.RemoveAt(i);
                    continue;
                }
                if (now - board.ShowTime <= FreeAfter) continue;
                used.RemoveAt(i);
                board.SceneObject.SetActive(false);
                ListOf(mDisableDict, type).Add(board);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (mBoardPanel.IsAlive()) mBoardPanel!.Destroy();
    }
}
