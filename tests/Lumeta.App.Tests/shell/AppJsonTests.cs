/*
 * Compares JSON handled through the generated AppJson.Default resolver with JSON handled through
 * .NET's reflection resolver. Two option sets copy Json.Options and differ in nothing but the
 * resolver, so a difference in a result points to the generated metadata. Writing is compared as
 * strings, reading by writing the objects that were read back out, and damaged text has to throw
 * JsonException on both paths.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Lumeta.App.dumbbell;
using Lumeta.App.pushup;
using Lumeta.App.records;
using Lumeta.App.shell;
using Lumeta.Platform.Storage;

namespace Lumeta.App.Tests.shell;

/// <summary>The generated readers and writers keep the files exactly as reflection wrote and read them.</summary>
public sealed class AppJsonTests
{
    private static readonly JsonSerializerOptions Generated = new(Json.Options) { TypeInfoResolver = AppJson.Default };
    private static readonly JsonSerializerOptions Reflection = new(Json.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// The second record carries a quote, a backslash, markup characters, a control character,
    /// Japanese and an emoji, so escaping is compared too. Properties not set here are compared at
    /// their defaults.
    /// </summary>
    public static TheoryData<object> Records() =>
    [
        new SaveData { Disp = false, Date = "2024/5/1", Time = "09:30", Genre = SaveData.eGenre.Dumbbell, Level = 4, Mode = 1, Parts = 3, Weight = 2, Numbers = [12, 10, 8], BreakTime = 60, KneePad = 1, Depth = 1 },
        new SaveData { Date = "\"2024\"/5/1 \\ <tag> & \u0001 日本 😀", Numbers = [] },
        new Common_SaveData { IsLicence = 1, IsPlank_Conf = 1, IsPushUp_Conf = 0, IsDumbbell_Conf = 1, Update_Date = "2024年5月1日" },
        new PushupData { Level = 5, Parts = 2, Mode = 1, Tutorial = 1, Volume = 3, Original1_Numbers = 9, Original2_BreakTime = 4, Original3_KneePad = 1 },
        new DumbbellData { Level = 3, Parts = 1, Weight = 4, Mode = 1, Tutorial = 1, Volume = 2 },
        new Info_Data { update = "2024-05-01" },
    ];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_written_byte_for_byte_as_reflection_writes_it(object record)
    {
        // The parameter is declared as object, so the runtime type is passed on to select the
        // record's own metadata.
        var type = record.GetType();

        Assert.Equal(JsonSerializer.Serialize(record, type, Reflection), JsonSerializer.Serialize(record, type, Generated));
        // Json.Options itself has to give the same text, not just the copy made from it above.
        Assert.Equal(JsonSerializer.Serialize(record, type, Reflection), JsonSerializer.Serialize(record, type, Json.Options));
    }

    /// <summary>Unknown keys skipped, missing keys left at the defaults, nulls, numbers out of range of an enumeration, a later duplicate key winning.</summary>
    [Theory]
    [InlineData(typeof(SaveData), """{"Date":"2024/5/1","Genre":7,"Numbers":[1,2],"Extra":{"a":[1]},"Level":2,"Level":3}""")]
    [InlineData(typeof(SaveData), """{"Date":null,"Numbers":null,"Disp":false}""")]
    [InlineData(typeof(Common_SaveData), """{"IsLicence":1,"Update_Date":"2024\u5e745\u6708","unknown":true}""")]
    [InlineData(typeof(PushupData), """{}""")]
    [InlineData(typeof(DumbbellData), """{"Level":-4,"Weight":2147483647}""")]
    public void A_file_is_read_as_reflection_reads_it(Type type, string text)
    {
        // Both objects are written by the reflection options, so the generated writer cannot hide
        // a reading difference and the records need no equality of their own.
        var byReflection = JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, Reflection), type, Reflection);

        Assert.Equal(byReflection, JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, Generated), type, Reflection));
    }

    [Theory]
    [InlineData(typeof(SaveData), """{"Level":"two"}""")]
    [InlineData(typeof(PushupData), """{"Level":1.5}""")]
    [InlineData(typeof(Common_SaveData), """[1]""")]
    public void A_damaged_file_fails_to_read_as_it_did(Type type, string text)
    {
        // Reflection is the baseline: this shows that the text really is unreadable before the
        // generated reader is held to the same result.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize(text, type, Reflection));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize(text, type, Generated));
    }
}
