/*
 * States in which a purchase is reported, restored ones included.
 */
namespace Aerowyn.Platform.Billing;

public enum TransactionState
{
    Purchasing,
    Purchased,
    Failed,
    Restored,
}
