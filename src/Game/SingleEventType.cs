/// <summary>The once-only analytics events. There are none; the saved map keyed by it stays empty.</summary>
public enum SingleEventType
{
}
