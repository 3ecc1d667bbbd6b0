namespace Tarnwick.Platform.Storage;

/// <summary>
/// A JSON text or a record type that <see cref="JsonRecord"/> cannot handle. <see cref="JsonPath"/> says where
/// (for example <c>$.Waves[2].Groups[0].Count</c>), <see cref="Problem"/> what is wrong.
/// </summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string jsonPath, string problem, Exception? inner = null)
        : base($"{jsonPath}: {problem}", inner)
    {
        JsonPath = jsonPath;
        Problem = problem;
    }

    public string JsonPath { get; }
    public string Problem { get; }
}
