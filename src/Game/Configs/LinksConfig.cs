/// <summary>
/// The outgoing web addresses of the build: the community page and the maker's page (settings screen), the app's
/// store page with the app's identifier (rate-us screen), and the privacy policy and terms (consent screen).
/// </summary>
public class LinksConfig
{
    public string communityPageUrl = "";
    public string makerPageUrl = "";
    public string storePageUrl = "";
    public string appIdentifier = "";
    public string privacyPolicyUrl = "";
    public string termsUrl = "";

    /// <summary>The app's page in the store: the store's page address followed by the app's identifier.</summary>
    public string StorePage => storePageUrl + appIdentifier;
}
