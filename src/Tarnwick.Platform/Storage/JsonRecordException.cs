namespace Tarnwick.Platform.Storage;

/// <summary>
/// A JSON text or a record type that <see cref="JsonRecord"/> cannot handle. <see cref="JsonPath"/> says where
/// (for example <c>$.Waves[2].Groups[0].Count</c>), <see cref="Problem"/> what is wrong.
/// </summary>
public sealed class JsonRecordException : Exception
{
    /// <summary>A value at <paramref name="jsonPath"/> that does not fit the record.</summary>
    public JsonRecordException(string jsonPath, string problem, Exception? inner = null)
        : base($"{jsonPath}: {problem}", inner)
    {
        JsonPath = jsonPath;
        Problem = problem;
    }

    /// <summary>Where in the document the value is, e.g. <c>$.levels[2].name</c>.</summary>
    public string JsonPath { get; }
    /// <summary>What is wrong with it, in words.</summary>
    public string Problem { get; }
}
