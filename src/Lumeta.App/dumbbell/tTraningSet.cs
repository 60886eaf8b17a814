namespace Lumeta.App.dumbbell;

/// <summary>One set of a dumbbell programme. <see cref="breaktime_minutes"/> is the rest after the set, in seconds.</summary>
public readonly struct tTraningSet(DumbbellSetting_Data.eMode m, DumbbellSetting_Data.eLevel l, int s, int d, float b)
{
    public DumbbellSetting_Data.eMode mode { get; } = m;

    public DumbbellSetting_Data.eLevel level { get; } = l;

    public int setnum { get; } = s;

    public int dumbbell_num { get; } = d;

    public float breaktime_minutes { get; } = b;
}
