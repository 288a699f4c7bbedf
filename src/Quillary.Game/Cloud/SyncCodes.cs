/*
 * Constants for syncing and for account deletion: 0 is success in both result sets and 404 occurs
 * in both, so a code can be read only beside its operation.
 */
namespace Quillary.Game.Cloud;

/// <summary>The numbers of the cloud-save protocol.</summary>
public static class SyncCodes
{
    public const int SyncDataVersion = 1;

    public const int NetSyncCode_NoError = 0;
    public const int NetSyncCode_NewUser = 404;
    public const int NetSyncCode_ErrorVersionOld = 800;
    public const int NetSyncCode_ErrorSyncFailed = 801;
    public const int NetSyncCode_ErrorDataIncompatible = 810;

    public const int DeleteAccountCode_Success = 0;
    public const int DeleteAccountCode_Failed = 803;
    public const int DeleteAccountCode_NoUser = 404;
}
