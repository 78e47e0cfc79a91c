using System.Text;

namespace Game.State;

/// <summary>
/// The grammar of every saved string. Each reader is tolerant: a list keeps its good entries and reports the bad
/// ones; a single-entry value that does not follow its grammar is reported and read as missing.
/// </summary>
public static class SaveCodecs
{
    /// <summary>Ids joined by ";" (upgrades, produced and opened recipes, visited nodes, trip events).</summary>
    public static readonly SaveListCodec<int> Ids = new(f => f.Int(), (sb, id) => sb.Int(id));

    public static readonly SaveListCodec<SlotEntry> Slots = new(
        f =>
        {
            var e = new SlotEntry(f.Int(), f.Int(), f.Int(), f.Int());
            f.Require(e.Slot >= 0 && e.Count >= 1);
            return e;
        },
        (sb, e) => sb.Int(e.Slot).Field().Int(e.ItemId).Field().Int(e.Count).Field().Int(e.Endurance));

    public static readonly SaveListCodec<ProduceEntry> Produce = new(
        f =>
        {
            var e = new ProduceEntry(f.Int(), f.Int(), f.Long());
            f.Require(e.TargetNum >= 1);
            return e;
        },
        (sb, e) => sb.Int(e.ItemId).Field().Int(e.TargetNum).Field().Long(e.StartTime));

    public static readonly SaveListCodec<NodeEntry> Nodes = new(
        f =>
        {
            var e = new NodeEntry(f.Int(), f.Long(), f.Int(), f.Int(), f.Bool(), f.Bool());
            f.Require(e.Duration >= 0);
            return e;
        },
        (sb, e) => sb.Int(e.Id).Field().Long(e.StartTime).Field().Int(e.Duration).Field().Int(e.Weather).Field()
            .Bool(e.IsLock).Field().Bool(e.IsNew));

    public static readonly SaveListCodec<SceneItemEntry> SceneItems = new(
        f => new SceneItemEntry(f.Int(), f.Int(), f.Int(), f.Int(), f.Int(), f.Float()),
        (sb, e) => sb.Int(e.Id).Field().Int(e.Hp).Field().Int(e.X).Field().Int(e.Y).Field().Int(e.Z).Field().Float(e.AnglesY));

    public static readonly SaveListCodec<SceneNpcEntry> SceneNpcs = new(
        f => new SceneNpcEntry(f.Int(), f.Int(), f.Int(), f.Int()),
        (sb, e) => sb.Int(e.Id).Field().Int(e.Hp).Field().Int(e.X).Field().Int(e.Z));

    /// <summary>
    /// Per mail: text id, receive second, new flag, deletable flag, 1 when items are attached (else 0 and the
    /// entry ends), then the items as id:count pairs joined by ",". A mail with an empty item list writes 0.
    /// </summary>
    public static readonly SaveListCodec<MailGameData> Mail = new(ParseMail, WriteMail);

    public static LocationEntry? ReadLocation(string key, string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var f = new SaveFields(text);
        var e = new LocationEntry(f.Int(), f.Int(), f.Long(), f.Bool(), f.Int(), f.Int(), f.Int(), f.Int());
        f.Require(e.EventIndex >= 0 && e.EventProgressIndex >= 0);
        return Checked(key, text, f, e);
    }

    public static string WriteLocation(StringBuilder sb, LocationEntry e)
    {
        sb.Clear().Int(e.CurChooseMapId).Field().Int(e.TargetChooseMapId).Field().Long(e.MovingStartTime).Field().Bool(e.IsRun)
            .Field().Int(e.LastEnterChooseMapId).Field().Int(e.EventIndex).Field().Int(e.EventProgressIndex).Field()
            .Int(e.LastBonusMapShowTime);
        return sb.ToString();
    }

    /// <summary>Five fields, or four (then the visual-effects switch is left as it is); null when empty or bad.</summary>
    public static SettingEntry? ReadSetting(string key, string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var f = new SaveFields(text);
        bool fourFields = f.Count == 4;
        var e = new SettingEntry(f.Bool(), f.Bool(), f.Bool(), f.Int(), fourFields ? null : f.Bool());
        // The sensitivity is an index into the camera's three drag factors.
        f.Require(e.SensitiveVal >= 0 && e.SensitiveVal <= 2);
        return Checked(key, text, f, e);
    }

    public static string WriteSetting(StringBuilder sb, SettingEntry e)
    {
        sb.Clear().Bool(e.IsBGMEnable).Field().Bool(e.IsSFXEnable).Field().Bool(e.IsNotificationEnable).Field()
            .Int(e.SensitiveVal).Field().Bool(e.IsEffectOn ?? true);
        return sb.ToString();
    }

    /// <summary>A stored second count; the default when missing, the default with a report when bad.</summary>
    public static long ReadLong(string key, string? text, long defaultValue)
    {
        if (string.IsNullOrEmpty(text)) return defaultValue;
        if (SaveText.TryLong(text, out long value)) return value;
        SaveText.Bad(key, text);
        return defaultValue;
    }

    private static T? Checked<T>(string key, string text, SaveFields f, T value) where T : struct
    {
        if (f.IsValid) return value;
        SaveText.Bad(key, text);
        return null;
    }

    private static MailGameData ParseMail(SaveFields f)
    {
        int textId = f.Int();
        long time = f.Long();
        bool isNew = f.Bool();
        bool isCanDelete = f.Bool();
        int hasItems = f.Int();
        f.Require(hasItems is 0 or 1);
        List<int>? ids = null, nums = null;
        if (hasItems == 1)
        {
            ids = new List<int>();
            nums = new List<int>();
            foreach (var pair in f.Text().Split(SaveText.PairSep))
            {
                var p = new SaveFields(pair, SaveText.PairFieldSep);
                ids.Add(p.Int());
                nums.Add(p.Int());
                f.Require(p.IsValid);
            }
        }
        return new MailGameData(textId, ids, nums, isNew, time, isCanDelete);
    }

    private static void WriteMail(StringBuilder sb, MailGameData mail)
    {
        sb.Int(mail.MailTextID).Field().Long(mail.ReceiveTime).Field().Bool(mail.IsNew).Field().Bool(mail.IsCanDelete).Field();
        var ids = mail.ItemIdList;
        if (ids == null || ids.Count == 0)
        {
            sb.Append('0');
            return;
        }
        sb.Append('1').Field();
        var nums = mail.ItemNumList;
        for (int i = 0; i < ids.Count; i++)
        {
            if (i > 0) sb.Append(SaveText.PairSep);
            sb.Int(ids[i]).Append(SaveText.PairFieldSep).Int(nums != null && i < nums.Count ? nums[i] : 0);
        }
    }
}
