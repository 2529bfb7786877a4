namespace Casino.Engine;

/// <summary>How the house-ad service behaves, forced from the command line.</summary>
public enum AdMode
{
    /// <summary>Ads become ready and play to their end unless skipped.</summary>
    Fill,

    /// <summary>No ad is ever ready.</summary>
    None,

    /// <summary>Ads are ready, but showing one fails with an error.</summary>
    Fail,

    /// <summary>Ads are ready and every one ends as skipped.</summary>
    Skip,
}
