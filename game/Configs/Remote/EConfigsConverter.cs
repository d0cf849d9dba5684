using Game.Configs.Buffs;
using Game.Shared.Logging;
using Qor.Services.Logging;

namespace Game.Configs.Remote;

/// <summary>
/// Applies the remote buff values to the loaded buffs once at start-up. The document may come from a
/// user-writable file, so every entry is checked first; a bad entry is logged and leaves its buff as it was.
/// </summary>
public static class EConfigsConverter
{
    /// <summary>The problems found, one text per skipped value; empty when everything was applied.</summary>
    public static List<string> Apply(ConfigBuffs buffs, EConfigsCtx? remote)
    {
        var problems = new List<string>();
        var remoteBuffs = remote?.Buffs;
        if (remoteBuffs == null)
        {
            Report(problems, "remote configuration has no Buffs; the built-in buff values stay");
            return problems;
        }

        if (remoteBuffs.RerollsCount >= 0)
            buffs.RerollsCount = remoteBuffs.RerollsCount;
        else
            Report(problems, "RerollsCount " + remoteBuffs.RerollsCount + " is negative; " + buffs.RerollsCount + " stays");

        var all = buffs.AllBuffs;
        foreach (var (typeNumber, entry) in remoteBuffs.TypeToBuff)
        {
            var type = (ConfigBuffs.EType)typeNumber;
            if (!Enum.IsDefined(type) || !all.TryGetValue(type, out var buff))
            {
                Report(problems, "TypeToBuff[" + typeNumber + "]: no buff of this type; skipped");
                continue;
            }

            var problem = FindProblem(buffs, buff, entry);
            if (problem != null)
            {
                Report(problems, "TypeToBuff[" + typeNumber + "] (" + type + "): " + problem + "; skipped");
                continue;
            }

            buff.ApplyEConfig(entry);
        }

        return problems;
    }

    private static string? FindProblem(ConfigBuffs buffs, IConfigBuff buff, EConfigBuff? entry)
    {
        if (entry == null)
            return "entry is null";
        if (!float.IsFinite(entry.Weight) || entry.Weight < 0f)
            return "Weight " + entry.Weight + " is not a finite number of 0 or more";

        var rarity = (ConfigBuffs.ERarity)entry.Rarity;
        if (!Enum.IsDefined(rarity))
            return "Rarity " + entry.Rarity + " is not a rarity";
        if (!buffs.RarityToDesc.TryGetValue(rarity, out var rarityDesc) || !rarityDesc.ViewToDesc.ContainsKey(buff.GetEView()))
            return "Rarity " + rarity + " has no card for view " + buff.GetEView();

        // a buff without level records (the empty family) takes only weight and rarity
        if (buff is ConfigBuff_Empty)
            return null;
        if (entry.LvlDescs == null)
            return "LvlDescs is missing";
        if (entry.LvlDescs.Length is < 1 or > ConfigBuffs.MaxLvls)
            return "LvlDescs has " + entry.LvlDescs.Length + " levels, 1 to " + ConfigBuffs.MaxLvls + " are allowed";
        for (var i = 0; i < entry.LvlDescs.Length; i++)
        {
            if (!float.IsFinite(entry.LvlDescs[i].FloatVar1) || !float.IsFinite(entry.LvlDescs[i].FloatVar2))
                return "LvlDescs[" + i + "] holds a number that is not finite";
        }

        return null;
    }

    private static void Report(List<string> problems, string problem)
    {
        problems.Add(problem);
        QorLog.Err(ELogTag.Configs, problem);
    }
}
