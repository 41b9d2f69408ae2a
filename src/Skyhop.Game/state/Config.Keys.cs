using System.Globalization;

namespace Skyhop.Game;

public static partial class Config
{
    /// <summary>
    /// The keys of the preference store. A per-item key is its prefix followed by the item's decimal
    /// number, with no separator and no leading zeros ("mission_" + 7 is "mission_7").
    /// </summary>
    public static class Keys
    {
        public const string Stars = "stars";
        public const string Coins = "coins";
        public const string Character = "character";
        public const string DistanceKm = "distancekm";
        public const string FlightTime = "flighttime";
        public const string LastPosX = "lastposX";
        public const string LastPosY = "lastposY";
        public const string LastPosZ = "lastposZ";
        public const string FindStars = "findstars";
        /// <summary>Seconds from 2015-01-01 00:00 UTC to the first launch, as the text of a double.</summary>
        public const string SecFirstLaunch = "secfirstlaunch";
        public const string TutoStart = "tutostart";
        public const string CheckLowFps = "checklowfps";
        public const string Pad = "pad";
        public const string LeftHand = "lefthand";
        public const string GreenBlood = "greenblood";
        public const string Quality = "quality";
        public const string MuteAll = "muteall";
        public const string MuteMusic = "mutemusic";
        public const string AdPersonalised = "adpersonalised";
        public const string FirstLaunch = "firstlaunch";
        public const string AlreadyRate = "already_rate";
        /// <summary>The vehicle the Garage shows when it opens.</summary>
        public const string GarageVehicle = "garagevehicle";

        // Platform services.
        public const string PubProvider = "pubprovider";
        public const string AdmobTestMode = "admob_test_mode";
        public const string FirebaseUserId = "firebase_user_id";
        public const string FirebaseMessagingStateMain = "firebase_messaging_state_main";
        public const string IasTotalGamesLogged = "IASTotalGamesLogged";
        public const string IasAdvertData = "IASAdvertData";
        public const string IosRateUrl = "ios_rate_url";
        /// <summary>The desktop analytics log's identifier of this installation.</summary>
        public const string AnalyticsInstallationId = "analytics_installation_id";

        public const string MissionPrefix = "mission_";
        public const string StarPrefix = "star-";
        public const string VehiclePrefix = "vehicle-";
        public const string AdsVehiclePrefix = "ads-vehicle-";
        /// <summary>1 once that achievement's fireworks have been shown.</summary>
        public const string AchievementPrefix = "achievement-";
        public const string FirebaseMessagingStatePrefix = "firebase_messaging_state_";

        /// <summary>Best star rating (0 to 3) reached in a mission.</summary>
        public static string Mission(int id) => MissionPrefix + Number(id);

        /// <summary>1 once that hidden star has been collected.</summary>
        public static string Star(int id) => StarPrefix + Number(id);

        /// <summary>1 once that vehicle has been bought with coins.</summary>
        public static string Vehicle(int id) => VehiclePrefix + Number(id);

        /// <summary>Rewarded adverts watched towards unlocking that vehicle.</summary>
        public static string AdsVehicle(int id) => AdsVehiclePrefix + Number(id);

        public static string FirebaseMessagingState(string topic) => FirebaseMessagingStatePrefix + topic;

        // The invariant culture keeps keys identical whatever the machine's locale.
        private static string Number(int id) => id.ToString(CultureInfo.InvariantCulture);
    }
}
