namespace Skyhop.Engine;

/// <summary>
/// A text element: its content with inline mark-up, drawn in its rectangle at a size in canvas units, aligned,
/// wrapped at the rectangle's width (or overflowing it) and with explicit line breaks.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = new();
    private readonly TextLayoutResult layout = new();
    private string? parsedContent;
    private bool parsedRich;
    private (string? Content, bool Rich, TextLayoutSettings Settings, IFontMetrics? Metrics) layoutKey;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>When true lines wrap at the rectangle's width; otherwise they run past it.</summary>
    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    public bool Bold { get; set; }

    /// <summary>When false the mark-up is shown as written.</summary>
    public bool SupportRichText { get; set; } = true;

    /// <summary>The styled runs of the content.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!ReferenceEquals(parsedContent, Content) || parsedRich != SupportRichText)
            {
                parsedContent = Content;
                parsedRich = SupportRichText;
                if (SupportRichText) RichText.Parse(Content, runs);
                else
                {
                    runs.Clear();
                    if (Content.Length > 0) runs.Add(new TextRun(Content, null, null, false));
                }
            }
            return runs;
        }
    }

    /// <summary>The content laid out in the element's screen rectangle at the current scale, with the current font.</summary>
    public TextLayoutResult Layout()
    {
        var rect = RectTransform.ScreenRect;
        float unit = RectTransform.PixelsPerUnit.Y;
        var settings = new TextLayoutSettings(FontSize, DrawColor, unit, rect.Width, rect.Height, Alignment, Wrap, LineSpacing, Bold);
        var metrics = FontMetrics.Current;
        var key = (Content, SupportRichText, settings, metrics);
        if (!ReferenceEquals(layoutKey.Content, Content) || layoutKey.Rich != SupportRichText || layoutKey.Settings != settings || !ReferenceEquals(layoutKey.Metrics, metrics))
        {
            TextLayout.Layout(Runs, settings, metrics, layout);
            layoutKey = key;
        }
        return layout;
    }

    /// <summary>The width the content needs on one line per explicit break, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var result = new TextLayoutResult();
            TextLayout.Layout(Runs, new TextLayoutSettings(FontSize, Color, 1f, 0f, 0f, Alignment, Wrap: false, LineSpacing, Bold), FontMetrics.Current, result);
            return result.Width;
        }
    }

    /// <summary>The height the content needs when wrapped at the element's width, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            var result = new TextLayoutResult();
            var local = RectTransform.LocalRect;
            TextLayout.Layout(Runs, new TextLayoutSettings(FontSize, Color, 1f, local.Width, 0f, Alignment, Wrap, LineSpacing, Bold), FontMetrics.Current, result);
            return result.Height;
        }
    }
}
