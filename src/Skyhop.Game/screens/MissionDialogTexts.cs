using System.Globalization;

namespace Skyhop.Game;

/// <summary>The texts the briefing and the win dialog show for a mission's star criteria and its result.</summary>
public static class MissionDialogTexts
{
    /// <summary>The frames of the briefing's animated loading label, 0.2 s each.</summary>
    public static readonly string[] LoadingFrames = ["加载中", "加载中.", "加载中..", "加载中...", "加载中..", "加载中."];

    public const string Checklist = "：完成<color=orange>清单</color>";
    public const string OneStar = "：找到<color=orange>1 颗星星</color>";

    /// <summary>The threshold as the texts show it: no decimals.</summary>
    public static string Threshold(float palier3Stars) => palier3Stars.ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>The lines of the third and the second star.</summary>
    public static (string Third, string Second) TierLines(Config.MissionTypeEnum type, float palier3Stars)
    {
        string p3 = Threshold(palier3Stars);
        return type switch
        {
            Config.MissionTypeEnum.Timeleft => (Checklist, "：剩余时间 > <color=orange>" + p3 + "秒</color>"),
            Config.MissionTypeEnum.Stars => ("：找到<color=orange>2 颗星星</color>", OneStar),
            Config.MissionTypeEnum.ChecklistStar => (Checklist, OneStar),
            Config.MissionTypeEnum.ChecklistSatisfaction => ("：<color=orange>满意的</color> 乘客", Checklist),
            Config.MissionTypeEnum.ChecklistFollow => ("：距离 < <color=orange>" + p3 + "m</color>", Checklist),
            Config.MissionTypeEnum.ChecklistRings => ("：<color=orange>避免触碰</color> 光圈", Checklist),
            Config.MissionTypeEnum.RazmotteStar => ("：海拔 < <color=orange>" + p3 + "m</color>", OneStar),
            _ => ("", ""),
        };
    }

    /// <summary>What the player achieved, as the win dialog lists it; every yes or no is orange, the touched rings' too.</summary>
    public static string Score(Config.MissionTypeEnum type, float palier3Stars, AirplaneMaps result)
    {
        string p3 = Threshold(palier3Stars);
        return type switch
        {
            Config.MissionTypeEnum.Timeleft => "完成检查清单：<color=orange>" + YesNo(result.winChecklist) + "</color>\n剩余时间：<color=orange>" + YesNo(result.winScore >= palier3Stars) + "</color>",
            Config.MissionTypeEnum.Stars => "已收集星星：" + result.winGetStar.ToString(CultureInfo.InvariantCulture),
            Config.MissionTypeEnum.ChecklistStar => "完成检查清单：<color=orange>" + YesNo(result.winChecklist) + "</color>\n找到 1 颗星星：<color=orange>" + YesNo(result.winGetStar > 0) + "</color>",
            Config.MissionTypeEnum.ChecklistSatisfaction => "满意的乘客：<color=orange>" + YesNo(result.winProgressbar) + "</color>\n完整清单：<color=orange>" + YesNo(result.winChecklist) + "</color>",
            Config.MissionTypeEnum.ChecklistFollow => "Distance < " + p3 + "m : <color=orange>" + YesNo(result.winProgressbar) + "</color>\n完整清单：<color=orange>" + YesNo(result.winChecklist) + "</color>",
            Config.MissionTypeEnum.ChecklistRings => "Touched Rings : <color=orange>" + YesNo(!result.winProgressbar) + "</color>\n完整清单：<color=orange>" + YesNo(result.winChecklist) + "</color>",
            Config.MissionTypeEnum.RazmotteStar => "Altitude < " + p3 + "m : <color=orange>" + YesNo(result.winProgressbar) + "</color>\n找到 1 颗星星：<color=orange>" + YesNo(result.winGetStar > 0) + "</color>",
            _ => "",
        };
    }

    public static string YesNo(bool yes) => yes ? "是" : "否";

    /// <summary>How many of the three stars show lit for a rating: any value outside 0 to 2 lights all three.</summary>
    public static int LitStars(int stars) => stars is 0 or 1 or 2 ? stars : 3;
}
