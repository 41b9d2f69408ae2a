/*
 * Compares the mission texts, the spot's metre label and the quality slider with fixed expected
 * values. The functions under test are called directly, so no mission has to be launched and no
 * dialog opened.
 */
namespace Skyhop.Game.Tests.Missions;

/// <summary>What the briefing and the win dialog say for each kind of mission.</summary>
public sealed class MissionDialogTextTests : GameFixture
{
    /// <summary>
    /// A row holds the type, the three-star line, the two-star line and the result text. All rows
    /// are rated against the same result, with a won checklist, one star and a false
    /// winProgressbar. For the follow and altitude rows 59.5 &lt; 59.6 alone would give 是, yet 否 is
    /// expected, so their answer does not come from comparing the score.
    /// </summary>
    public static TheoryData<Config.MissionTypeEnum, string, string, string> Types => new()
    {
        { Config.MissionTypeEnum.Timeleft, "：完成<color=orange>清单</color>", "：剩余时间 > <color=orange>60秒</color>",
            "完成检查清单：<color=orange>是</color>\n剩余时间：<color=orange>否</color>" },
        { Config.MissionTypeEnum.Stars, "：找到<color=orange>2 颗星星</color>", "：找到<color=orange>1 颗星星</color>", "已收集星星：1" },
        { Config.MissionTypeEnum.ChecklistStar, "：完成<color=orange>清单</color>", "：找到<color=orange>1 颗星星</color>",
            "完成检查清单：<color=orange>是</color>\n找到 1 颗星星：<color=orange>是</color>" },
        { Config.MissionTypeEnum.ChecklistSatisfaction, "：<color=orange>满意的</color> 乘客", "：完成<color=orange>清单</color>",
            "满意的乘客：<color=orange>否</color>\n完整清单：<color=orange>是</color>" },
        { Config.MissionTypeEnum.ChecklistFollow, "：距离 < <color=orange>60m</color>", "：完成<color=orange>清单</color>",
            "Distance < 60m : <color=orange>否</color>\n完整清单：<color=orange>是</color>" },
        { Config.MissionTypeEnum.ChecklistRings, "：<color=orange>避免触碰</color> 光圈", "：完成<color=orange>清单</color>",
            "Touched Rings : <color=orange>是</color>\n完整清单：<color=orange>是</color>" },
        { Config.MissionTypeEnum.RazmotteStar, "：海拔 < <color=orange>60m</color>", "：找到<color=orange>1 颗星星</color>",
            "Altitude < 60m : <color=orange>否</color>\n找到 1 颗星星：<color=orange>是</color>" },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_type_describes_its_stars_and_its_result(Config.MissionTypeEnum type, string third, string second, string score)
    {
        // 59.5 s left of a 59.6 s threshold: shown without decimals as 60, and not reached.
        var result = new AirplaneMaps { winChecklist = true, winGetStar = 1, winProgressbar = false, winScore = 59.5f };
        Assert.Equal((third, second), MissionDialogTexts.TierLines(type, 59.6f));
        Assert.Equal(score, MissionDialogTexts.Score(type, 59.6f, result));
    }

    /// <summary>
    /// Both halves are needed: 12.5 alone would also pass with truncation, and 13.5 alone with
    /// rounding up.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12m")]
    [InlineData(13.5f, "14m")]
    [InlineData(40.2f, "40m")]
    public void The_spot_label_shows_whole_metres_with_halves_to_even(float metres, string line)
        => Assert.Equal(line, MissionOne.DistanceLine(metres));

    /// <summary>
    /// The two middle rows are the floats nearest to one third and two thirds; both limits still
    /// belong to the middle level 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -1)]
    [InlineData(0.33333334f, 0)]
    [InlineData(0.6666667f, 0)]
    [InlineData(0.67f, 1)]
    public void The_quality_slider_is_low_below_a_third_and_high_above_two_thirds(float value, int quality)
        => Assert.Equal(quality, QualityLevel.FromSlider(value));
}
