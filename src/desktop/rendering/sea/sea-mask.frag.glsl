// Only the stencil buffer is written.
void main()
{
}
