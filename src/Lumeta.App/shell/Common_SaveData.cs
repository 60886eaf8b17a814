namespace Lumeta.App.shell;

/// <summary>
/// The app-wide flags kept in the common settings file. Every _DISP value is 0, so a flag that
/// is absent from the file means the dialog or notice screen is shown.
/// </summary>
public sealed class Common_SaveData
{
    public const int LICENCE_DISP = 0;
    public const int LICENCE_NODISP = 1;
    public const int PLUNK_DISP = 0;
    public const int PLUNK_NODISP = 1;
    public const int PUSHUP_DISP = 0;
    public const int PUSHUP_NODISP = 1;
    public const int DUMBBELL_DISP = 0;
    public const int DUMBBELL_NODISP = 1;

    public int IsLicence;
    public int IsPlank_Conf;
    public int IsPushUp_Conf;
    public int IsDumbbell_Conf;

    /// <summary>The last news update time the user has seen (at file creation, the creation time).</summary>
    public string Update_Date = "";
}
