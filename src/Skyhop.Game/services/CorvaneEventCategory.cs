/*
 * Gives analytics event names a type of their own, so callers pass a shared instance instead of
 * retyping a string. Each instance wraps one fixed text, which the field and ToString both hand
 * back, and the nested class groups a second set of names in the same form.
 */
namespace Skyhop.Game;

/// <summary>The name of an analytics event, shared by the callers that report it.</summary>
public sealed class CorvaneEventCategory
{
    public static readonly CorvaneEventCategory MESSAGE_PROMPTS = new("message_prompts");
    public static readonly CorvaneEventCategory ITEM_PURCHASED = new("item_purchased");
    public static readonly CorvaneEventCategory ITEM_EQUIPPED = new("item_equipped");
    public static readonly CorvaneEventCategory ITEM_COLLECTED = new("item_collected");
    public static readonly CorvaneEventCategory MODE_SELECTED = new("mode_selected");
    public static readonly CorvaneEventCategory MISSION_PROMPTED = new("mission_prompted");
    public static readonly CorvaneEventCategory MISSION_PROMPT_ACCEPTED = new("mission_prompt_accepted");
    public static readonly CorvaneEventCategory MISSION_PROMPT_DECLINED = new("mission_prompt_declined");
    public static readonly CorvaneEventCategory MISSION_START = new("mission_start");
    public static readonly CorvaneEventCategory MISSION_COMPLETE = new("mission_complete");
    public static readonly CorvaneEventCategory MISSION_FAILED = new("mission_failed");
    public static readonly CorvaneEventCategory MISSION_FAILED_REASON = new("mission_failed_reason");
    public static readonly CorvaneEventCategory BUTTON_IMPRESSION = new("button_impression");
    public static readonly CorvaneEventCategory BUTTON_CLICK = new("button_click");
    public static readonly CorvaneEventCategory LEVEL_UP = new("level_up");
    public static readonly CorvaneEventCategory REFERRAL_SHARE = new("referral_share");

    /// <summary>
    /// The text is stored exactly as given, and being public this also lets callers build names
    /// beyond the shared ones. Equality is by reference: a new instance holding "level_up" does not
    /// equal LEVEL_UP, so compare the category texts instead.
    /// </summary>
    public CorvaneEventCategory(string category) => this.category = category;

    public readonly string category;

    /// <summary>
    /// Lets an instance be put straight into string interpolation, where LEVEL_UP yields level_up
    /// rather than the type's name.
    /// </summary>
    public override string ToString() => category;

    /// <summary>The categories the platform services report themselves.</summary>
    public static class CorvaneScripts
    {
        public static readonly CorvaneEventCategory APP_STORE = new("app_store");
        /// <summary>
        /// AdMob_Manager logs its start-up time under the same text as a literal, so a change here
        /// has to be repeated there to keep the two names equal.
        /// </summary>
        public static readonly CorvaneEventCategory ADMOB_TTL = new("admob_ttl");
        public static readonly CorvaneEventCategory ADMOB_ERROR = new("admob_error");
        public static readonly CorvaneEventCategory IAS_CLICK = new("ias_click");
        public static readonly CorvaneEventCategory LOW_MEMORY_WARNING = new("low_memory_warning");
        public static readonly CorvaneEventCategory PERSONALISATION_AUTH_FLOW = new("personalisation_auth_flow");
    }
}
