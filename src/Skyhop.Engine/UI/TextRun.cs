namespace Skyhop.Engine;

/// <summary>A piece of text in one style: its colour and size when mark-up set them (null: the text's own), and bold.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size, bool Bold);
