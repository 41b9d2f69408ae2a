/*
 * Holds the wording of the service screens as constants, read by ConsentScreensView and
 * ServiceScreens. The b and color tags are rich text markup, so each opening tag needs its closing
 * tag when a text is edited.
 */
namespace Skyhop.Content;

/// <summary>What the explanation screen, the consent form, the input lock and the wait screen say.</summary>
internal static class ServiceTexts
{
    public const string ExplanationTitle = "<b>让 Skyhop 保持免费</b>";
    public const string Explanation =
        "游戏中的广告让 Skyhop 保持免费。接下来我们会询问你是否同意<color=orange>个性化广告</color>和<color=orange>游戏数据分析</color>。\n无论你怎么选择，游戏内容都完全相同。";
    public const string Continue = "继续";

    public const string FormTitle = "<b>隐私与广告</b>";
    public const string PrivacyOptionsTitle = "<b>更改隐私选择</b>";
    public const string Form =
        "我们希望使用游戏内的数据来<color=orange>个性化广告</color>并<color=orange>改进游戏</color>。\n拒绝后你仍会看到广告，但不会个性化，也不会发送分析数据。你可以随时在选项中的隐私按钮更改选择。";
    public const string Details =
        "分析数据：任务开始、完成和失败，按钮点击，广告加载结果。\n这些数据只用于改进游戏，不会出售。你的选择保存在本机。";
    public const string Accept = "同意";
    public const string Refuse = "拒绝";
    /// <summary>
    /// ShowDetails and HideDetails are captions of one button, swapped by
    /// ConsentScreensView.ToggleDetails.
    /// </summary>
    public const string ShowDetails = "详情";
    public const string HideDetails = "收起";
    /// <summary>
    /// One of these two lines appears in the privacy options form, and only after a decision was
    /// made.
    /// </summary>
    public const string CurrentAccepted = "当前选择：<color=lime>已同意</color>";
    public const string CurrentRefused = "当前选择：<color=orange>已拒绝</color>";

    public const string Skip = "跳过";
    public const string PleaseWait = "请稍候...";
}
