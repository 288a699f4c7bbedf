/*
 * Hands the deciphering routine to the base class, which steps through it and times it.
 */
using System.Collections;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Deciphers the save files.</summary>
public sealed class Procedure_DecodeProxy() : SaveDataProcedure("Decode Proxy Cost Time")
{
    protected override IEnumerator BeginPhase() => DataManager.Instance.DecodeData();
}
