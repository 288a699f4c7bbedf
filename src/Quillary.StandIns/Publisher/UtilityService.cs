namespace Quillary.StandIns.Publisher;

/// <summary>The library's device utilities. The country is that of the system's language.</summary>
sealed class UtilityService : LibraryService
{
    public bool shouldShowRequestPermissionRationale(string permission) => false;

    internal void ReportCountry()
    {
        var country = App.SystemCulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "";
        Answer("onFetchCountryCodeResult", new() { ["countryCode"] = country });
    }
}
