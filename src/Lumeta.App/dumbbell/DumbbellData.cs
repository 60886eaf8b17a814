namespace Lumeta.App.dumbbell;

/// <summary>
/// The dumbbell settings file record: each field holds the integer of its enumeration. The fields
/// are public so that they are serialised in declaration order.
/// </summary>
public sealed class DumbbellData
{
    public int Level;
    public int Parts;
    public int Weight;
    public int Mode;
    public int Tutorial;
    public int Volume;

    /// <summary>Sets every field back to 0, keeping this object.</summary>
    public void Reset()
    {
        Level = 0;
        Parts = 0;
        Weight = 0;
        Mode = 0;
        Tutorial = 0;
        Volume = 0;
    }
}
