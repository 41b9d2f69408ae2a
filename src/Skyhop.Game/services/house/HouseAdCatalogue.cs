namespace Skyhop.Game;

/// <summary>The house adverts the desktop network shows in turn: tips, vehicles to unlock and the paint shop.</summary>
public static class HouseAdCatalogue
{
    public static readonly IReadOnlyList<HouseAdvert> Adverts =
    [
        new(HouseAdvertTopic.Tip, "飞行提示", "按住 <color=orange>E</color> 启动引擎，再用 <color=orange>Shift</color> 推油门起飞。"),
        new(HouseAdvertTopic.Vehicle, "新飞机等你解锁", "收集<color=orange>星星</color>和<color=orange>金币</color>，解锁 <color=lime>B777</color> 和 <color=lime>F14</color>！"),
        new(HouseAdvertTopic.PaintShop, "喷漆车间", "用画笔、贴花和颜色<color=lime>重新涂装</color>你的飞机。"),
        new(HouseAdvertTopic.Tip, "着陆提示", "放下<color=orange>起落架</color>（G），减速后轻轻接地。"),
        new(HouseAdvertTopic.Vehicle, "救援直升机", "完成<color=orange>救援任务</color>，驾驶直升机飞越城市。"),
    ];
}
