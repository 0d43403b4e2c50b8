namespace Curbside.Platform.Ads;

/// <summary>
/// What a load asks the network for. The targeting data stays in this object: the simulated networks never
/// write it anywhere, and it is never logged.
/// </summary>
public sealed class AdRequest
{
    AdRequest(Builder builder)
    {
        TestDevices = [.. builder.TestDevices];
        Keywords = [.. builder.Keywords];
        Extras = new Dictionary<string, string>(builder.Extras, StringComparer.Ordinal);
        Gender = builder.Gender;
        Birthday = builder.Birthday;
        ChildDirected = builder.ChildDirected;
    }

    /// <summary>The test device name that stands for an emulator.</summary>
    public const string EmulatorDevice = "emulator";

    /// <summary>A request with no targeting at all.</summary>
    public static AdRequest Empty { get; } = new Builder().Build();

    /// <summary>Devices that receive test adverts.</summary>
    public IReadOnlyList<string> TestDevices { get; }

    /// <summary>Keywords for targeting.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>Network-specific extras.</summary>
    public IReadOnlyDictionary<string, string> Extras { get; }

    /// <summary>Gender for targeting, if given.</summary>
    public string? Gender { get; }

    /// <summary>Birthday for targeting, if given.</summary>
    public DateOnly? Birthday { get; }

    /// <summary>Whether the request is marked as directed at children.</summary>
    public bool ChildDirected { get; }

    /// <summary>Builds a request step by step.</summary>
    public sealed class Builder
    {
        internal List<string> TestDevices { get; } = [];
        internal List<string> Keywords { get; } = [];
        internal Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
        internal string? Gender { get; private set; }
        internal DateOnly? Birthday { get; private set; }
        internal bool ChildDirected { get; private set; }

        /// <summary>Adds a device that receives test adverts.</summary>
        public Builder AddTestDevice(string device)
        {
            TestDevices.Add(device);
            return this;
        }

        /// <summary>Adds a targeting keyword.</summary>
        public Builder AddKeyword(string keyword)
        {
            Keywords.Add(keyword);
            return this;
        }

        /// <summary>Sets the gender for targeting.</summary>
        public Builder SetGender(string gender)
        {
            Gender = gender;
            return this;
        }

        /// <summary>Sets the birthday for targeting.</summary>
        public Builder SetBirthday(DateOnly birthday)
        {
            Birthday = birthday;
            return this;
        }

        /// <summary>Marks whether the request is directed at children.</summary>
        public Builder TagForChildDirectedTreatment(bool childDirected)
        {
            ChildDirected = childDirected;
            return this;
        }

        /// <summary>Adds a network-specific extra.</summary>
        public Builder AddExtra(string key, string value)
        {
            Extras[key] = value;
            return this;
        }

        /// <summary>The request.</summary>
        public AdRequest Build() => new(this);
    }
}
