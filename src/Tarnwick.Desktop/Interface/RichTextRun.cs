using Tarnwick.Platform;

namespace Tarnwick.Desktop.Interface;

/// <summary>A piece of one line drawn in one colour and weight; <see cref="Color"/> null means the text's own colour.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, bool Bold);
