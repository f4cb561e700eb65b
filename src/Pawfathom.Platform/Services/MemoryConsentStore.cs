namespace Pawfathom.Platform.Services;

/// <summary>Consent strings in memory; tests set them or make the store fail.</summary>
public sealed class MemoryConsentStore : IConsentStore
{
    public MemoryConsentStore(ConsentRecord? record = null) => Record = record ?? ConsentRecord.Empty;

    public ConsentRecord Record { get; set; }

    /// <summary>When set, every read fails as a damaged file would.</summary>
    public bool Damaged { get; set; }

    public int Writes { get; private set; }

    public ConsentRecord Read() => Damaged ? throw new ConsentStoreException("the consent record is damaged") : Record;

    public bool Write(ConsentRecord record)
    {
        Record = record;
        Damaged = false;
        Writes++;
        return true;
    }
}
