using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.title;

/// <summary>The terms-of-use panel: opens at the top of the text; refusing leaves it where it is.</summary>
public sealed class LicenseAgreement : Behaviour
{
    public Scrollbar? scrollbar;
    public AudioClip? aClipInputConsentSE;
    public AudioClip? aClipInputRefusalSE;

    public override void Start()
    {
        if (scrollbar is not null)
        {
            scrollbar.Value = 1;
        }
    }

    public void Consent() => Destroy(Node);

    /// <summary>The terms stay until the user consents.</summary>
    public void Refusal()
    {
    }
}
