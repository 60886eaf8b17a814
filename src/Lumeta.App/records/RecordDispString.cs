namespace Lumeta.App.records;

/// <summary>The display texts of one record, all empty when created.</summary>
public sealed class RecordDispString
{
    public string title = "";
    public string date = "";
    public string time = "";
    public string level = "";
    public string mode = "";
    public string weight = "";
    public string parts = "";
    public string num = "";
    public string breakout = "";
    public string knee = "";
    public string depth = "";
}
