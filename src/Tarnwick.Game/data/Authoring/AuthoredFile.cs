namespace Tarnwick.Game.Data.Authoring;

/// <summary>One generated resource: its path under the resources root ('/'-separated) and its text.</summary>
public sealed record AuthoredFile(string Path, string Text);
