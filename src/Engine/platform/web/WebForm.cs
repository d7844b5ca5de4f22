namespace Engine.Platform;

/// <summary>The fields of a posted form. It is sent URL-encoded, or as a multipart body once it holds a file.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, byte[] Bytes)> files = [];

    public void AddField(string name, string value) => fields.Add(new(name, value));

    /// <summary>Adds a file, sent under the file name <paramref name="name"/> and ".dat".</summary>
    public void AddFile(string name, byte[] bytes) => files.Add((name, bytes));

    internal HttpContent ToContent()
    {
        if (files.Count == 0) return new FormUrlEncodedContent(fields);
        var parts = new MultipartFormDataContent();
        foreach (var (name, value) in fields) parts.Add(new StringContent(value ?? ""), name);
        foreach (var (name, bytes) in files)
            parts.Add(HttpTransport.CreateContent(bytes, "application/octet-stream"), name, name + ".dat");
        return parts;
    }
}
